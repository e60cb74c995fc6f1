namespace ConfigData;

/// <summary>A visual effect: its package, life time and placement.</summary>
[Table]
public partial class effectconfig : RawData<int>
{
    [Names(NameKind.Package)]
    public string assetbundleName = "";
    public string desc = "";
    public string prefab = "";
    public bool disableRotation;
    public bool playWhenDownloaded;

    /// <summary>In milliseconds.</summary>
    public int lifetime;
    public List<float>? Bounds;
    public List<float>? localPosition;
    public List<float>? localRotation;
    public string jsonData = "";
}
