/*
 * Holds one shared component as plain columns under an integer id; both lists are nullable, so
 * check them before use.
 */
namespace ConfigData;

/// <summary>A component that several body models share.</summary>
[Table]
public partial class attachmentcommonconfig : RawData<int>
{
    public string AssetbundleName = "";
    public string Material = "";
    public string ShaderConfigName = "";
    public List<int>? RelationCom;
    public string HideOther = "";
    public int icon;
    public List<strIntData>? Effects;
}
