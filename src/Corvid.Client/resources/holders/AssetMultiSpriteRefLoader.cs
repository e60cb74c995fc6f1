using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Loaders;

/// <summary>Loads sprites into any number of images. For each image, only the result of the newest request counts.</summary>
public class AssetMultiSpriteRefLoader : AssetMultiRefHolder
{
    private readonly Dictionary<int, int> m_loadingImage = [];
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
            null,
            assetbundleName,
            assetName,
            IsSyncLoadSprite,
            cache,
            Expect(image, native, autoEnabled)
        );

    /// <summary>Loads a sprite by its name alone.</summary>
    public void LoadIconAsset(
        Image image,
        string? iconName,
        bool native = false,
        bool autoEnabled = true,
        bool cache = true
    ) =>
        AssetLoader.LoadAssetSpriteFromAtlas(
            null,
            iconName,
            IsSyncLoadSprite,
            cache,
            Expect(image, native, autoEnabled)
        );

    /// <summary>Releases the image's sprite, and drops its load if that is still under way.</summary>
    public void UnloadAssetRef(Image image)
    {
        m_loadingImage.Remove(image.InstanceId);
        UnloadAssetRef(image.InstanceId);
    }

    protected virtual void OnSpriteLoaded(Image image, Sprite sprite, bool nativeSize, bool autoEnabled)
    {
        image.OverrideSprite = sprite;
        if (autoEnabled)
        {
            image.Enabled = true;
            image.GameObject.SetActive(true);
        }
        if (nativeSize)
            image.SetNativeSize();
    }

    private LoadAssetRefCallback<Sprite> Expect(Image image, bool nativeSize, bool autoEnabled)
    {
        int request = m_loadingImage[image.InstanceId] = ++m_loadSessionID;
        return (_, sprite, assetRef) =>
        {
            if (!TakesResults || m_loadingImage.GetValueOrDefault(image.InstanceId) != request)
                return;

            if (image.IsDestroyed)
            {
                UnloadAssetRef(image);
                return;
            }
            ReplaceAssetRef(image.InstanceId, assetRef);
            OnSpriteLoaded(image, sprite, nativeSize, autoEnabled);
        };
    }
}
