namespace ConfigData;

/// <summary>A region of a map, with its <see cref="eAreaAttribute"/> values.</summary>
[Table]
public partial class sceneareaconfig : RawData<int>
{
    public List<int>? ranges;
    public List<int>? attributes;
    public List<float>? color;
    public string jsonData = "";
}
