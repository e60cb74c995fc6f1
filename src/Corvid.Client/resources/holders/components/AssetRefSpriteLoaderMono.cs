using CorvidEngine.Rendering;

namespace Loaders;

/// <summary>The base of a widget that loads the sprite it shows. Only the result of the newest request counts.</summary>
public abstract class AssetRefSpriteLoaderMono : AssetRefHolderMono
{
    private int m_loadSessionID;

    public void LoadSpriteAsset(
        string? assetbundleName,
        string? assetName,
        bool syncLoad = true,
        bool cache = true,
        bool reserved = false
    ) =>
        AssetLoader.LoadAssetSprite(
            [++m_loadSessionID],
            assetbundleName,
            assetName,
            syncLoad,
            cache,
            OnAssetRefLoaded,
            reserved
        );

    /// <summary>Loads a sprite by its name alone.</summary>
    public void LoadIconAsset(string? assetName, bool syncLoad = true, bool cache = true, bool reserved = false) =>
        AssetLoader.LoadAssetSpriteFromAtlas(
            [++m_loadSessionID],
            assetName,
            syncLoad,
            cache,
            OnAssetRefLoaded,
            reserved: true
        );

    /// <summary>Drops the result of a load that is still under way.</summary>
    public void CancelPendingLoad() => m_loadSessionID++;

    public void OnDespawn() => (Sleeping, assetRef) = (true, null);

    public void OnRespawn() => Sleeping = false;

    protected abstract void OnSpriteLoaded(Sprite sprite);

    private void OnAssetRefLoaded(object?[]? args, Sprite result, IAssetRef newAssetRef)
    {
        if (IsDestroyed || Sleeping || args is not [int request] || request != m_loadSessionID)
            return;

        assetRef = newAssetRef;
        OnSpriteLoaded(result);
    }
}
