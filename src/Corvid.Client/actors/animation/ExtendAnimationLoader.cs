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

    public bool isLoaded { get; private set; }

    public void Load(LoadAssetCallback<OverrideController> callback)
    {
        if (m_loader is not null)
            return;

        m_loader = new();
        m_loader.LoadAsset(
            assetbundleName,
            assetName,
            OnAssetLoaded,
            syncLoad: true,
            cacheGroup: 0,
            priority: eABLoadPriority.eImportant
        );

        void OnAssetLoaded(object?[]? args, OverrideController controller)
        {
            isLoaded = true;
            callback(args, controller);
        }
    }

    public void OnDestroy() => m_loader?.Dispose();
}
