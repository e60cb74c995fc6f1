namespace AssetBundleBuilder;

/// <summary>The request for a package that is already there with all its dependencies.</summary>
public sealed class AssetBundleLoadOKRequest : AssetBundleLoadRequestBase
{
    private AssetBundleLoadOKRequest(string assetName)
        : base(assetName) { }

    public override bool IsDone => true;

    public static AssetBundleLoadOKRequest Create(AssetBundleRef holder, string assetName)
    {
        var request = new AssetBundleLoadOKRequest(assetName) { MainAssetBundle = holder };
        holder.Retain();
        request.Retain();
        return request;
    }

    protected override void DeleteSelf()
    {
        MainAssetBundle?.AutoRelease();
        MainAssetBundle = null;
    }
}
