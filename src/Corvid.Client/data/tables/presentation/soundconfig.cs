/*
 * Gives the package and asset name of a sound under its integer id.
 */
namespace ConfigData;

/// <summary>Where a sound is found.</summary>
[Table]
public partial class soundconfig : RawData<int>
{
    [Names(NameKind.Package)]
    public string bundleName = "";
    public string assetName = "";
    public bool playWhenDownloaded;
    public string jsonData = "";
}
