namespace CorvidCommon;

/// <summary>Names one asset in one package. The sound model keeps one for each sound id.</summary>
public sealed class AssetData
{
    public string assetBundleName = "";
    public string assetName = "";
    public bool playWhenDownloaded;
}
