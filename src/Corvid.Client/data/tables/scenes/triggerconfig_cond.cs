namespace ConfigData;

/// <summary>A condition of a trigger.</summary>
[CellRecord]
public sealed partial class triggerconfig_cond
{
    public int type;
    public List<int>? param;
}
