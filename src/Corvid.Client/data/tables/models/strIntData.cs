namespace ConfigData;

/// <summary>A text with a number: in an effect list, the hard point and the effect.</summary>
[CellRecord]
public sealed partial class strIntData
{
    public string sval = "";
    public int ival;
}
