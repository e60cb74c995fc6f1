namespace Common;

/// <summary>Names a sound asset, with how to fetch and play it.</summary>
public sealed class AssetData
{
    public string assetBundleName = "";
    public string assetName = "";
    public int soundGroupID;
    public int priority;
    public bool downloadFromLogicPacked;
    public bool playWhenDownloaded;
}
