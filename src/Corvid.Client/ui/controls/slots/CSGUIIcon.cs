using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameState;
using Loaders;

namespace CSGUI;

/// <summary>Loads an item's icon, or any sprite, into an image.</summary>
public class CSGUIIcon : AssetRefSpriteLoaderMono
{
    private const int DefaultItem = 150;

    public Image? selfImage;

    /// <summary>Whether the image is transparent until a sprite arrives.</summary>
    public bool needAlphe0 = true;

    public void SetIcon(int id = DefaultItem) => LoadIconAsset(ItemsModel.GetItemIconName(id));

    public void SetIcon(string? assetbundleName, string? imageName)
    {
        if (assetbundleName is not null || imageName is not null)
            LoadSpriteAsset(assetbundleName, imageName);
    }

    protected override void OnCreated()
    {
        // The sprite may have arrived while the object was still inactive.
        if (!needAlphe0 || !selfImage.IsAlive() || assetRef is not null)
            return;

        selfImage.SetNativeSize();
        selfImage.Color = selfImage.Color with { A = 0f };
    }

    protected override void OnSpriteLoaded(Sprite sprite)
    {
        if (!selfImage.IsAlive())
            return;

        selfImage.OverrideSprite = sprite;
        if (needAlphe0)
            selfImage.Color = selfImage.Color with { A = 1f };
    }
}
