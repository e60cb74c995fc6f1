namespace ConfigData;

/// <summary>A body part: its packages, material, hard point and effects.</summary>
[Table]
public partial class attachmentConfig : RawData<int>
{
    [Names(NameKind.Package)]
    public string AssetbundleName = "";

    [Names(NameKind.Package)]
    public string SkinAB = "";
    public string Material = "";
    public string ShaderConfigName = "";
    public string HPName = "";
    public string HideOther = "";
    public int icon;
    public List<strIntData>? Effects;
    public string jsonData = "";
}
