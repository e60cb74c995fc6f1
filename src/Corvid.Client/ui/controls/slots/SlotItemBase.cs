/*
 * Shows an item's icon, frame and count, and reports presses and releases with the item's id. Item
 * ids and qualities are first turned into asset names through ItemsModel, and the overloads that
 * take names do the loading. SetIcon and SetQualityIcon switch the same frame object on or off, so
 * the later call decides whether icon and frame are seen. Callbacks come in two independent sets,
 * one given a position and one given the slot, and both are called.
 */
using CorvidEngine.UI;
using GameState;

namespace CSGUI;

/// <summary>The item slot of the tips. Its icon lies inside its quality frame, and is shown and hidden with it.</summary>
public class SlotItemBase : ItemSlotWidget, IPointerDownHandler, IPointerUpHandler
{
    public ImageEx? quialityImageEx;
    public ImageEx? iconImageEx;

    /// <summary>These get the item's id and the slot's place in the world.</summary>
    public OnPointerDownDelegate? ePointerDownDelegate;
    public OnPointerUpDelegate? ePointerUpDelegate;

    /// <summary>These get the item's id and the slot itself.</summary>
    public OnIPointerDownDelegate? _ePointerDownDelegate;
    public OnIPointerUpDelegate? _ePointerUpDelegate;

    public delegate void OnPointerDownDelegate(int itemId, Vector3 position);
    public delegate void OnPointerUpDelegate(int itemId, Vector3 position);
    public delegate void OnIPointerDownDelegate(int itemId, SlotItemBase item);
    public delegate void OnIPointerUpDelegate(int itemId, SlotItemBase item);

    public void SetIconActive(bool b) => this.Require(qualityIcon).SetActive(b);

    public void SetQualityIcon(string? assetbundleName, string? imageName)
    {
        bool hasFrame = assetbundleName is not null || imageName is not null;
        SetIconActive(hasFrame);
        if (hasFrame)
            spriteLoader.LoadSpriteAsset(QualityImage, assetbundleName, imageName);
        else
            spriteLoader.UnloadAssetRef(QualityImage);
    }

    public void SetQualityIcon(int quality)
    {
        ConfigData.qualityconfig? row = ItemsModel.qualityConfig.Get(quality);
        // Empty names count as missing here, whereas the overload that takes names tests only for
        // null; without this check, a row with two empty names would show the frame and try to
        // load them. One name is enough, and a quality without a row hides the frame.
        bool hasFrame = !string.IsNullOrEmpty(row?.assetbundleName) || !string.IsNullOrEmpty(row?.imageName);
        if (hasFrame)
            SetQualityIcon(row!.assetbundleName, row.imageName);
        else
            SetQualityIcon(null, null);
    }

    public void SetIcon(int id) => SetIcon(ItemsModel.GetItemIconName(id));

    public void SetIcon(string? iconName)
    {
        SetIconActive(iconName is not null);
        if (iconName is not null)
            spriteLoader.LoadIconAsset(IconImage, iconName);
    }

    /// <summary>Shows an icon in place of the frame.</summary>
    public void SetIconNoQuality(string? iconName)
    {
        this.Require(icon).SetActive(iconName is not null);
        if (iconName is not null)
            spriteLoader.LoadIconAsset(QualityImage, iconName);
    }

    /// <summary>
    /// Null hides the count, while an empty text leaves it active but blank.
    /// </summary>
    public void SetItemCount(string? str) => ShowCount(str ?? "", str is not null);

    /// <summary>
    /// A count of 1 is shown; 0 or less is hidden.
    /// </summary>
    public void SetItemCount(int count) => ShowCount(count.ToText(), count > 0);

    public void SetIconGray(bool b)
    {
        // Frame and icon turn grey together: if either image is missing, neither changes.
        if (!quialityImageEx.IsAlive() || !iconImageEx.IsAlive())
            return;

        quialityImageEx.SetGray(b);
        iconImageEx.SetGray(b);
    }

    public void SetClickDownEvent(OnPointerDownDelegate? callback) => ePointerDownDelegate = callback;

    public void SetClickUpEvent(OnPointerUpDelegate? callback) => ePointerUpDelegate = callback;

    public void SetIClickDownEvent(OnIPointerDownDelegate? callback) => _ePointerDownDelegate = callback;

    public void SetIClickUpEvent(OnIPointerUpDelegate? callback) => _ePointerUpDelegate = callback;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // The position callback runs first, then the one that gets the slot. The position is the
        // slot's own, not the pointer's, and an empty slot reports too, with an id of -1.
        ePointerDownDelegate?.Invoke(itemId, this.Require<RectTransform>().Position);
        _ePointerDownDelegate?.Invoke(itemId, this);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        ePointerUpDelegate?.Invoke(itemId, this.Require<RectTransform>().Position);
        _ePointerUpDelegate?.Invoke(itemId, this);
    }

    private void ShowCount(string text, bool isShown)
    {
        CountText.GameObject.SetActive(isShown);
        CountText.Content = text;
    }
}
