namespace ConfigData;

/// <summary>The columns that the face, hair, hat, weapon and wing tables share.</summary>
public abstract class BodyPartRow : RawData<int>
{
    public string AssetbundleName = "";
    public string Material = "";
    public string ShaderConfigName = "";
    public string HPName = "";
    public string HideOther = "";
    public int icon;
    public List<strIntData>? Effects;
}
