/*
 * Holds one film row; bundleName is a list, so a single film can name several packages.
 */
namespace ConfigData;

/// <summary>A story film.</summary>
[Table]
public partial class movieconfig : RawData<int>
{
    [Names(NameKind.Package)]
    public List<string>? bundleName;
    public int hideNPC;
    public int hideMonster;
    public List<int>? direction;
    public int type;
    public string jsonData = "";
}
