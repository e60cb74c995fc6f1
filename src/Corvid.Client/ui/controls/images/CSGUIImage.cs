using AssetBundleBuilder;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using Loaders;
using UpdateSystem;

namespace CSGUI;

/// <summary>Loads a sprite into an image, by name or from a package, and holds it for as long as it shows.</summary>
public class CSGUIImage : AssetRefSpriteLoaderMono
{
    public Image? IconImage;
    public bool IsSetNativeSize;

    /// <summary>The name of the sprite that is shown or on its way.</summary>
    public string? IconName;

    /// <summary>Gives the image the pivot of its sprite.</summary>
    public bool IsOverridePivot;

    /// <summary>The seconds in which a sprite from a package fades in from black.</summary>
    public float fadeTime;
    public Color fadeColor = Color.White;

    /// <summary>Without this, <see cref="SetSprite"/> only starts the download of a package that is not at hand.</summary>
    public bool waitForDownload;

    private bool m_hasRectTransform;
    private RectTransform? m_thisRectTransform;
    private Tweener? m_colorTween;

    /// <summary>The image is hidden until the icon arrives. An empty name gives it its own sprite back.</summary>
    public void SetIcon(string? icon)
    {
        IconName = icon;
        if (string.IsNullOrEmpty(icon))
        {
            ClearSprite();
        }
        else if (IconImage.OrNull()?.OverrideSprite.OrNull()?.Name == icon)
        {
            CancelPendingLoad();
            IconImage.OrNull()?.Enabled = true;
        }
        else
        {
            IconImage.OrNull()?.Enabled = false;
            LoadIconAsset(icon, reserved: true);
        }
    }

    public void SetSprite(string? ab, string? asset)
    {
        if (!waitForDownload && !string.IsNullOrEmpty(ab))
        {
            AssetBundleCacheManager.Instance.SearchAssetbundleURL(ab, out bool needsDownload);
            if (needsDownload)
            {
                // The fade runs for the negated time, which the tweening library takes as no time at all.
                if (Darken())
                    m_colorTween = IconImage!.TweenColor(fadeColor, -fadeTime);
                // The server's record names the version to fetch; a bare name would ask for a version that is not there.
                WWWLoader.Instance.StartDownload(
                    UpdateManager.Instance.OrNull()?.GetServerFile(ab, out AssetBundleInfo? record) == true
                        ? record
                        : new AssetBundleInfo { filePath = ab },
                    WWWLoader.BackgroundPriority,
                    checkcrc: false
                );
                return;
            }
            Darken();
        }
        Load(ab, asset);
    }

    public virtual void SetTexture(string? ab, string? asset) => Load(ab, asset);

    protected override void OnSpriteLoaded(Sprite sprite)
    {
        if (!IconImage.IsAlive() || !sprite.IsAlive())
            return;

        IconName = sprite.Name;
        if (Darken())
            m_colorTween = IconImage.TweenColor(fadeColor, fadeTime);
        IconImage.Enabled = true;
        IconImage.OverrideSprite = sprite;
        if (IsSetNativeSize)
            IconImage.SetNativeSize();
        if (IsOverridePivot)
            ThisRectTransform().Pivot = new(sprite.Pivot.X / sprite.Rect.Width, sprite.Pivot.Y / sprite.Rect.Height);
    }

    private RectTransform ThisRectTransform()
    {
        if (!m_hasRectTransform)
            (m_thisRectTransform, m_hasRectTransform) = (IconImage!.RectTransform, true);
        return m_thisRectTransform!;
    }

    private void Load(string? package, string? asset)
    {
        if (string.IsNullOrEmpty(package))
            ClearSprite();
        else
            LoadSpriteAsset(package, asset, reserved: true);
    }

    private void ClearSprite()
    {
        CancelPendingLoad();
        IconImage.OrNull()?.OverrideSprite = null;
    }

    /// <summary>Turns a visible image black if it is one that fades in, and says whether it did.</summary>
    private bool Darken()
    {
        if (fadeTime <= 0f || IconImage.OrNull() is not { Enabled: true } image)
            return false;

        m_colorTween?.Kill();
        image.Color = Color.Black;
        return true;
    }
}
