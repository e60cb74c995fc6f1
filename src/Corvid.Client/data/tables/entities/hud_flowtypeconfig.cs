namespace ConfigData;

/// <summary>A type of floating text.</summary>
[Table]
public partial class hud_flowtypeconfig : RawData<int>
{
    public int bit;
    public List<string>? modify;
    public int SpecialType;
    public string jsonData = "";
}
