namespace AssetBundleBuilder;

/// <summary>The answer to a request for a package. While it lives, it holds one reference on that package.</summary>
public abstract class AssetBundleLoadRequestBase(string assetName) : AssetBundleCacheRequest
{
    private static int s_objectID;

    /// <summary>Null until the request is done, and after a failure.</summary>
    protected AssetBundleRef? m_MainAssetBundle;

    /// <inheritdoc cref="m_MainAssetBundle"/>
    public AssetBundleRef? MainAssetBundle => m_MainAssetBundle;

    /// <summary>Its serial number.</summary>
    public int mID { get; } = ++s_objectID;

    /// <summary>The name of the package.</summary>
    public string m_AssetName => assetName;

    /// <summary>Gives up the caller's reference: a moment later, so that others can still take the package, or at once when there is none.</summary>
    public override void AutoReleaseAndUnloadFalse()
    {
        if (error is null)
            AutoRelease();
        else
            Release();
    }
}
