namespace ConfigData;

/// <summary>The look and hard point of a rune.</summary>
[Table]
public partial class runeconfig : RawData<int>
{
    public int appearance;
    public string hpName = "";
    public int flowMode;
}
