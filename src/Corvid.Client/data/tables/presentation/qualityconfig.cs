namespace ConfigData;

/// <summary>The icon and name colour of an item quality.</summary>
[Table]
public partial class qualityconfig : RawData<int>
{
    public string assetbundleName = "";
    public string imageName = "";
    public string nameColor = "";
}
