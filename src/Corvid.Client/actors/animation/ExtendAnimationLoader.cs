/*
 * Requests one override controller and hands it to the callback given to Load. The load state only
 * moves forward, so a Load after the first does nothing and its callback is not kept.
 */
using AssetBundleBuilder;
using CorvidEngine.Animation;
using Loaders;

namespace ActorAnimator;

/// <summary>One set of a model's extended animations, which is loaded once, when its group is first needed.</summary>
public sealed class ExtendAnimationLoader
{
    public string assetbundleName = "";
    public string assetName = "";
    public int groupID = -1;

    private AssetRefLoaderGeneric<OverrideController>? m_loader;
    private LoadAssetCallback<OverrideController>? m_loadCallback;

    /// <summary>0 not loaded, 1 loading, 2 loaded.</summary>
    private byte m_loadState;

    public bool isLoaded => m_loadState == 2;

    public void Load(LoadAssetCallback<OverrideController> callback)
    {
        if (m_loadState != 0)
            return;

        (m_loadCallback, m_loadState) = (callback, 1);
        // The state is already 1 here, so a load that completes inside LoadAsset ends at 2 and is
        // not set back.
        m_loader = new();
        m_loader.LoadAsset(
            assetbundleName,
            assetName,
            OnAssetLoaded,
            syncLoad: true,
            cacheGroup: 0,
            priority: eABLoadPriority.eImportant
        );
    }

    public void OnAssetLoaded(object?[]? args, OverrideController controller)
    {
        // The callback goes first, so isLoaded is still false while it runs.
        Guard.Each(m_loadCallback, (args, controller), static (call, x) => call(x.Item1, x.Item2));
        m_loadState = 2;
    }

    public void OnDestroy() => m_loader?.Dispose();
}
