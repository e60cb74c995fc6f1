namespace ConfigData;

/// <summary>How many entities of a kind are shown within a radius.</summary>
[Table]
public partial class scenecullrule : RawData<int>
{
    public string name = "";
    public int entityType;
    public int radius;
    public int maxCount;
}
