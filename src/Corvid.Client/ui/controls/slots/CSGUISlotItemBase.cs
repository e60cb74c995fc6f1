using CorvidEngine.UI;
using GameState;

namespace CSGUI;

/// <summary>Shows one item by its icon, quality frame and count, and reports the pointer with the item's id.</summary>
public class CSGUISlotItemBase : ItemSlotWidget, CSGUIIPointerClickEvent
{
    public GameObject? prefixIcon;
    public ImageEx[]? grayComponents;
    public GameObject? selectedIcon;

    public OnPointerEventDelegate? ePointerDownDelegate;
    public OnPointerEventDelegate? ePointerUpDelegate;
    public OnPointerEventDelegate? ePointerClickDelegate;

    public void SetIcon(int id) => SetIcon(ItemsModel.GetItemIconName(id));

    /// <summary>Without a name, the icon is hidden.</summary>
    public void SetIcon(string? iconName)
    {
        if (string.IsNullOrEmpty(iconName))
        {
            spriteLoader.UnloadAssetRef(IconImage);
            Hide(IconImage);
            return;
        }

        SetIconActive(true);
        spriteLoader.LoadIconAsset(IconImage, iconName);
    }

    public void SetIconActive(bool b) => this.Require(icon).SetActive(b);

    public void SetIconNativeSize() => this.Require(icon).GetComponent<Image>().OrNull()?.SetNativeSize();

    /// <summary>A negative quality hides the frame.</summary>
    public void SetIconQuality(int quality)
    {
        if (quality < 0)
            Hide(QualityImage);
        else if (SlotPrefabCollection.GetQualitySprite(quality) is { } frame)
        {
            QualityImage.GameObject.SetActive(true);
            QualityImage.OverrideSprite = frame;
        }
        else
            EngineLog.Error($"There is no slot frame for quality {quality}.");
    }

    // This slot takes its frame by quality alone; these forms of the older slot are kept so that callers of either kind compile.
    public void SetQualityIcon(string? assetbundleName, string? imageName) { }

    public void SetQualityIcon(int quality) { }

    public void SetIconNoQuality(string? iconName) { }

    /// <summary>Hides the prefix for an id of 0 or less; any other id leaves it as it is.</summary>
    public void SetIconPrefix(int prefixid)
    {
        if (prefixid <= 0 && prefixIcon.IsAlive())
            Hide(prefixIcon.Transform.Require<Image>());
    }

    public void SetActiveIconPrefix(bool b) => prefixIcon.OrNull()?.SetActive(b);

    public void SetActiveSelectedIcon(bool b) => selectedIcon.OrNull()?.SetActive(b);

    /// <summary>A single item shows no count.</summary>
    public void SetItemCount(int count) => SetItemCountString(count < 2 ? null : count.ToText());

    public void SetItemCount(string? str) => SetItemCountString(str);

    public void SetItemCountString(string? str)
    {
        txtCount.OrNull()?.SetActive(str is not null);
        if (str is not null)
            CountText.Content = str;
    }

    public void SetIconGray(bool b)
    {
        if (grayComponents is null)
            EngineLog.Error("unable ");
        foreach (ImageEx image in grayComponents ?? [])
            image.SetGray(b);
    }

    public virtual void ClearItem()
    {
        ClearContents();
        SetIconPrefix(-1);
    }

    public void SetClickDownEvent(OnPointerEventDelegate? callback) => ePointerDownDelegate = callback;

    public void SetClickUpEvent(OnPointerEventDelegate? callback) => ePointerUpDelegate = callback;

    public void SetClickEvent(OnPointerEventDelegate? callback) => ePointerClickDelegate = callback;

    /// <summary>Its top right corner in the world, at a depth of 0.</summary>
    public Vector3 GetWorldPosCC() => Transform.TransformPoint(this.Require<RectTransform>().Rect.Max) with { Z = 0f };

    /// <summary>Replaces one of the widget's children by a copy of a template, so many places after the icon.</summary>
    public void InstantiatePrefab(GameObject? prefab, int componentIndex, int siblingIndex)
    {
        DestroyImmediate(ChildTransformArray[componentIndex].OrNull()?.GameObject);
        if (!prefab.IsAlive())
            return;

        Transform neighbour = this.Require(icon).Transform;
        Transform copy = ChildTransformArray[componentIndex] = Instantiate(prefab, neighbour.Parent).Transform;
        copy.SiblingIndex = neighbour.SiblingIndex + siblingIndex;
    }

    public virtual void OnPointerDown(PointerEvent pointer) =>
        ePointerDownDelegate?.Invoke(pointer.ClickCount, itemId, this);

    public virtual void OnPointerUp(PointerEvent pointer) =>
        ePointerUpDelegate?.Invoke(pointer.ClickCount, itemId, this);

    public virtual void OnPointerClick(PointerEvent pointer) =>
        ePointerClickDelegate?.Invoke(pointer.ClickCount, itemId, this);

    protected void ClearContents()
    {
        series = -1;
        SetItemCountString(null);
        itemId = -1;
        SetIcon(null);
        SetIconQuality(-1);
    }

    private static void Hide(Image image)
    {
        image.GameObject.SetActive(false);
        image.OverrideSprite = null;
    }
}
