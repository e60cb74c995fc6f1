using CorvidEngine.UI;
using GameState;

namespace CSGUI;

/// <summary>The item slot of the tips. Its icon lies inside its quality frame, and is shown and hidden with it.</summary>
public class SlotItemBase : ItemSlotWidget, IPointerDownHandler, IPointerUpHandler
{
    public ImageEx? quialityImageEx;
    public ImageEx? iconImageEx;

    private Action<int, Vector3>? _onDownAt;
    private Action<int, Vector3>? _onUpAt;
    private Action<int, SlotItemBase>? _onDown;
    private Action<int, SlotItemBase>? _onUp;

    public void SetIconActive(bool b) => this.Require(qualityIcon).SetActive(b);

    public void SetQualityIcon(string? assetbundleName, string? imageName)
    {
        bool hasFrame = !string.IsNullOrEmpty(assetbundleName) || !string.IsNullOrEmpty(imageName);
        SetIconActive(hasFrame);
        if (hasFrame)
            spriteLoader.LoadSpriteAsset(QualityImage, assetbundleName, imageName);
        else
            spriteLoader.UnloadAssetRef(QualityImage);
    }

    public void SetQualityIcon(int quality)
    {
        ConfigData.qualityconfig? row = ItemsModel.qualityConfig.Get(quality);
        SetQualityIcon(row?.assetbundleName, row?.imageName);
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

    public void SetItemCount(string? str) => ShowCount(str ?? "", str is not null);

    public void SetItemCount(int count) => ShowCount(count.ToText(), count > 0);

    public void SetIconGray(bool b)
    {
        if (!quialityImageEx.IsAlive() || !iconImageEx.IsAlive())
            return;

        quialityImageEx.SetGray(b);
        iconImageEx.SetGray(b);
    }

    /// <summary>The callback gets the item's id and the slot's place in the world.</summary>
    public void SetClickDownEvent(Action<int, Vector3>? callback) => _onDownAt = callback;

    public void SetClickUpEvent(Action<int, Vector3>? callback) => _onUpAt = callback;

    public void SetIClickDownEvent(Action<int, SlotItemBase>? callback) => _onDown = callback;

    public void SetIClickUpEvent(Action<int, SlotItemBase>? callback) => _onUp = callback;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _onDownAt?.Invoke(itemId, Transform.Position);
        _onDown?.Invoke(itemId, this);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _onUpAt?.Invoke(itemId, Transform.Position);
        _onUp?.Invoke(itemId, this);
    }

    private void ShowCount(string text, bool isShown)
    {
        CountText.GameObject.SetActive(isShown);
        CountText.Content = text;
    }
}
