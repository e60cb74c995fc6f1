using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Loaders;

/// <summary>Loads sprites into any number of images. For each image, only the result of the newest request counts.</summary>
public class AssetMultiSpriteRefLoader : AssetMultiRefHolder
{
    private readonly Dictionary<int, LoadTarget> m_loadingImage = [];
    private int m_loadSessionID;

    public static bool IsSyncLoadSprite { get; set; } = true;

    public void LoadSpriteAsset(
        Image image,
        string? assetbundleName,
        string? assetName,
        bool native = false,
        bool autoEnabled = true,
        bool cache = true
    ) =>
        AssetLoader.LoadAssetSpriteAndAltas(
            Expect(image, native, autoEnabled),
            assetbundleName,
            assetName,
            IsSyncLoadSprite,
            cache,
            OnAssetRefLoaded
        );

    /// <summary>Loads a sprite by its name alone. With <paramref name="loaded"/>, the sprite is handed to it rather than shown here.</summary>
    public void LoadIconAsset(
        Image image,
        string? iconName,
        bool native = false,
        bool autoEnabled = true,
        bool cache = true,
        Action<object?[]?, Sprite>? loaded = null
    ) =>
        AssetLoader.LoadAssetSpriteFromAtlas(
            Expect(image, native, autoEnabled, loaded),
            iconName,
            IsSyncLoadSprite,
            cache,
            OnAssetRefLoaded
        );

    /// <summary>Releases the image's sprite, and drops its load if that is still under way.</summary>
    public void UnloadAssetRef(Image image)
    {
        m_loadingImage.Remove(image.InstanceId);
        UnloadAssetRef(image.InstanceId);
    }

    protected virtual void OnSpriteLoaded(Image image, Sprite sprite, bool nativeSize, bool autoEnabled)
    {
        if (autoEnabled)
            image.Enabled = true;
        image.OverrideSprite = sprite;
        if (autoEnabled)
            image.GameObject.SetActive(true);
        if (nativeSize)
            image.SetNativeSize();
    }

    /// <summary>Shows a sprite in its image when it answers the image's newest request. <paramref name="args"/> is [key, request number, native, autoEnabled].</summary>
    public void OnAssetRefLoaded(object?[]? args, Sprite sprite, IAssetRef assetRef)
    {
        if (!TakesResults || args is not [int key, int request, bool nativeSize, bool autoEnabled])
            return;

        if (m_loadingImage.TryGetValue(key, out LoadTarget target))
        {
            if (target.loadID != request)
                return;

            if (!target.image.IsDestroyed)
            {
                ReplaceAssetRef(key, assetRef);
                if (target.loaded is { } loaded)
                    loaded(args, sprite);
                else
                    OnSpriteLoaded(target.image, sprite, nativeSize, autoEnabled);
                return;
            }
            m_loadingImage.Remove(key);
        }
        UnloadAssetRef(key);
    }

    // Notes the image's newest request, and gives the arguments that travel with it.
    private object?[] Expect(Image image, bool nativeSize, bool autoEnabled, Action<object?[]?, Sprite>? loaded = null)
    {
        int key = image.InstanceId;
        int request = ++m_loadSessionID;
        m_loadingImage[key] = new LoadTarget(image, request, loaded);
        return [key, request, nativeSize, autoEnabled];
    }

    /// <summary>An image, the number of the newest request for it, and who takes the sprite when not the image itself.</summary>
    public readonly record struct LoadTarget(Image image, int loadID, Action<object?[]?, Sprite>? loaded = null);
}
