namespace ConfigData;

/// <summary>A named shader set-up with its textures, colours and numbers.</summary>
[Table]
public partial class shaderconfig : RawData<string>
{
    public string name = "";
    public string postfix = "";
    public bool supportAlphaModifier;
    public List<string>? textures;
    public List<shaderconfig_color>? colors;
    public List<shaderconfig_floats>? floats;
}
