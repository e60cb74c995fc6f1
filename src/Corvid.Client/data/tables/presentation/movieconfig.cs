namespace ConfigData;

/// <summary>A story film.</summary>
[Table]
public partial class movieconfig : RawData<int>
{
    public List<string>? bundleName;
    public int hideNPC;
    public int hideMonster;
    public List<int>? direction;
    public int type;
    public string jsonData = "";
}
