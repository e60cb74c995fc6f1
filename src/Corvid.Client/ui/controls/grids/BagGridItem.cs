using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A cell of the bag: an item slot with a name, a lock and further marks.</summary>
public class BagGridItem : CSGUISlotItemBase
{
    public BagScrollView? scrollView;
    public GameObject? lockPanel;
    public GameObject? unlockPanel;
    public GameObject? upIcon;
    public GameObject? bindIcon;
    public bool isLock = true;
    public Text? lockText;
    public Text? nameText;
    public GameObject? newFlag;

    public void SetIsLock(bool b)
    {
        isLock = b;
        lockPanel.OrNull()?.SetActive(b);
        unlockPanel.OrNull()?.SetActive(!b);
    }

    public void SetUpIconActive(bool b) => upIcon.OrNull()?.SetActive(b);

    public void SetBindIconActive(bool b) => bindIcon.OrNull()?.SetActive(b);

    public void SetNewFlag(bool flag) => newFlag.OrNull()?.SetActive(flag);

    /// <summary>Null hides the name.</summary>
    public void SetItemName(string? text)
    {
        nameText.OrNull()?.GameObject.SetActive(text is not null);
        if (text is not null)
            nameText.OrNull()?.Content = text;
    }

    /// <summary>Null shows the text as it is.</summary>
    public void SetLockText(string? text)
    {
        Text label = this.Require(lockText);
        label.GameObject.SetActive(true);
        label.Content = text ?? label.Content;
    }

    /// <summary>The lock, the selection, the prefix and the mark of a new item stay as they are.</summary>
    public override void ClearItem()
    {
        series = -1;
        SetItemCount(-1);
        itemId = -1;
        SetIcon((string?)null);
        SetItemName(null);
        SetIconQuality(-1);
        SetUpIconActive(false);
        SetBindIconActive(false);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (scrollView.OrNull() is not { isScrolling: true })
            base.OnPointerUp(pointer);
    }
}
