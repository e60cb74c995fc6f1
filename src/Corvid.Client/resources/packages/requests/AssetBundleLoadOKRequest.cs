/*
 * Answers at once for a loaded package, and keeps a reference on it that DeleteSelf gives back
 * with a delay.
 */
namespace AssetBundleBuilder;

/// <summary>The request for a package that is already there with all its dependencies.</summary>
public sealed class AssetBundleLoadOKRequest : AssetBundleLoadRequestBase
{
    private AssetBundleLoadOKRequest(AssetBundleRef holder, string assetName)
        : base(assetName)
    {
        m_MainAssetBundle = holder;
        holder.Retain();
    }

    public override bool IsDone => true;

    public static AssetBundleLoadOKRequest Create(AssetBundleRef holder, string assetName)
    {
        var request = new AssetBundleLoadOKRequest(holder, assetName);
        // This reference belongs to the caller, who has to give it up, for example through
        // AutoReleaseAndUnloadFalse.
        request.Retain();
        return request;
    }

    protected override void DeleteSelf()
    {
        m_MainAssetBundle?.AutoRelease();
        m_MainAssetBundle = null;
    }
}
