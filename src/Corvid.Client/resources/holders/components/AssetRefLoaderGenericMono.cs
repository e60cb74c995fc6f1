using AssetBundleBuilder;

namespace Loaders;

/// <summary>An <see cref="AssetRefLoaderGeneric{T0}"/> as a component, which lets go when its object is destroyed.</summary>
public class AssetRefLoaderGenericMono<T0> : Behaviour
    where T0 : EngineObject
{
    private readonly AssetRefLoaderGeneric<T0> m_assetRefHolder = new();

    /// <summary>True from creation, and false while the component is disabled.</summary>
    public bool isLoaderActiveAndEnabled = true;

    public IAssetRef? assetRef
    {
        get => m_assetRefHolder.assetRef;
        set => m_assetRefHolder.assetRef = value;
    }

    public bool unloadFlag
    {
        get => m_assetRefHolder.unloadFlag;
        set => m_assetRefHolder.unloadFlag = value;
    }

    public void LoadAsset(
        string? assetbundleName,
        string? assetName,
        LoadAssetCallback<T0>? callback,
        object?[]? args = null,
        bool syncLoad = false,
        int cacheGroup = 1,
        eABLoadPriority priority = eABLoadPriority.eMid
    ) =>
        m_assetRefHolder.LoadAsset(
            assetbundleName,
            assetName,
            (key, asset) =>
            {
                // A component that was never active gets no last hook, so its holder may not know that it is gone.
                if (IsDestroyed)
                    m_assetRefHolder.Dispose();
                else
                    callback?.Invoke(key, asset);
            },
            args,
            syncLoad,
            cacheGroup,
            priority
        );

    public virtual void OnDespawn() => m_assetRefHolder.OnDespawn();

    public void OnRespawn() => m_assetRefHolder.OnRespawn();

    protected override void OnCreated() => isLoaderActiveAndEnabled = true;

    protected override void OnEnable() => isLoaderActiveAndEnabled = true;

    protected override void OnDisable() => isLoaderActiveAndEnabled = false;

    protected override void OnDestroyed() => m_assetRefHolder.Dispose();
}
