using CSGUI;

namespace Lua;

// The item slots among the children of a window, and the cells of a bag.
public static partial class UIHelper
{
    /// <summary>The numbers by which scripts name the parts of a slot. From the lock on, only a bag's cell has them.</summary>
    private enum SlotPart
    {
        Icon,
        Count,
        Index,
        Quality,
        Lock,
        Up,
        Bound,
        New,
    }

    public static void CSGUIWindowLua_SetSlotItem(CSGUIWindowLua window, int index, string? icon, int quality) =>
        window.SetChildSlotItem(index, icon, quality);

    public static void CSGUIWindowLua_SetSlotItemWithCount(
        CSGUIWindowLua window,
        int index,
        string? icon,
        string? count
    ) => window.SetChildSlotItemWithCount(index, icon, count);

    public static void CSGUIWindowLua_SetStarSlot(
        CSGUIWindowLua window,
        int index,
        string? icon,
        int quality,
        int total,
        int solid
    ) => window.SetChildStarSlot(index, icon, quality, total, solid);

    public static void CSGUIWindowLua_InitSlotItem(
        CSGUIWindowLua window,
        int index,
        string? icon,
        string? count,
        int quality
    )
    {
        window.SetChildSlotItemWithCount(index, icon, count);
        Slot(window, index).SetIconQuality(quality);
    }

    public static void CSGUIWindowLua_InitSlotItemWithName(
        CSGUIWindowLua window,
        int index,
        string? icon,
        string? count,
        int quality,
        string? indexText,
        int itemId,
        long series
    )
    {
        CSGUIWindowLua_InitSlotItem(window, index, icon, count, quality);
        CSGUISlotItemBase slot = Slot(window, index);
        slot.SetIndexText(indexText);
        (slot.itemId, slot.series) = (itemId, series);
    }

    public static void CSGUIWindowLua_InitSlotBagGridItem(
        CSGUIWindowLua window,
        int index,
        string? icon,
        string? count,
        int quality,
        bool isBound
    )
    {
        CSGUIWindowLua_InitSlotItem(window, index, icon, count, quality);
        BagCell(window, index).SetBindIconActive(isBound);
    }

    /// <summary>The last two flags are not applied; those marks are set as parts.</summary>
    public static void CSGUIWindowLua_InitSlotBagGridItemFull(
        CSGUIWindowLua window,
        int index,
        string? icon,
        string? count,
        int quality,
        bool isBound,
        bool isNew,
        bool isUp
    ) => CSGUIWindowLua_InitSlotBagGridItem(window, index, icon, count, quality, isBound);

    public static void CSGUIWindowLua_ClearSlotItem(CSGUIWindowLua window, int index) =>
        Slot(window, index).ClearItem();

    public static void CSGUIWindowLua_SetIconPrefixActive(CSGUIWindowLua window, int index, bool flag) =>
        Slot(window, index).SetActiveIconPrefix(flag);

    public static void CSGUIWindowLua_SetSlotClick(CSGUIWindowLua window, int index, OnPointerEventDelegate? click) =>
        Slot(window, index).SetClickEvent(click);

    public static void CSGUIWindowLua_SetSlotItemActive(CSGUIWindowLua window, int index, int part, bool flag)
    {
        switch ((SlotPart)part)
        {
            case SlotPart.Icon:
                Slot(window, index).SetIconActive(flag);
                break;
            case SlotPart.Count:
                Slot(window, index).txtCount.OrNull()?.SetActive(flag);
                break;
            case SlotPart.Index:
                Slot(window, index).txtIndex.OrNull()?.SetActive(flag);
                break;
            case SlotPart.Quality:
                Slot(window, index).qualityIcon.OrNull()?.SetActive(flag);
                break;
            case SlotPart.Lock:
                BagCell(window, index).SetIsLock(flag);
                break;
            case SlotPart.Up:
                BagCell(window, index).SetUpIconActive(flag);
                break;
            case SlotPart.Bound:
                BagCell(window, index).SetBindIconActive(flag);
                break;
            case SlotPart.New:
                BagCell(window, index).SetNewFlag(flag);
                break;
        }
    }

    public static void CSGUIWindowLua_SetSlotItemText(CSGUIWindowLua window, int index, int part, string? text)
    {
        switch ((SlotPart)part)
        {
            case SlotPart.Icon:
                Slot(window, index).SetIcon(text);
                break;
            case SlotPart.Count:
                Slot(window, index).SetItemCountString(text);
                break;
            case SlotPart.Index:
                Slot(window, index).SetIndexText(text);
                break;
            case SlotPart.Lock:
                BagCell(window, index).lockText.OrNull()?.Content = text ?? "";
                break;
        }
    }

    /// <summary>The index part takes the item's id.</summary>
    public static void CSGUIWindowLua_SetSlotItemNumber(CSGUIWindowLua window, int index, int part, int number)
    {
        switch ((SlotPart)part)
        {
            case SlotPart.Count:
                Slot(window, index).SetItemCount(number);
                break;
            case SlotPart.Index:
                Slot(window, index).itemId = number;
                break;
            case SlotPart.Quality:
                Slot(window, index).SetIconQuality(number);
                break;
        }
    }

    public static void BagScrollView_InitIconByIndex(
        BagScrollView view,
        int index,
        string? icon,
        string? name,
        int quality
    ) => view.InitIconByIndex(index, icon, name, quality);

    public static void BagScrollView_InitItemByIndex(
        BagScrollView view,
        int index,
        int itemId,
        long series,
        string? icon,
        string? name,
        int count,
        int quality
    ) => view.InitItemByIndex(index, itemId, series, icon, name, count, quality);

    public static void BagScrollView_ClearItemByIndex(BagScrollView view, int index) => view.ClearItemByIndex(index);

    public static void BagScrollView_ClearItemAndSetLockByIndex(BagScrollView view, int index, bool locked) =>
        view.ClearItemAndSetLockByIndex(index, locked);

    public static void BagScrollView_ClearItemAndSetLockTextByIndex(BagScrollView view, int index, string? lockText) =>
        view.ClearItemAndSetLockTextByIndex(index, lockText);

    private static CSGUISlotItemBase Slot(CSGUIWindowLua window, int index) =>
        Control<CSGUISlotItemBase>(window, index);

    private static BagGridItem BagCell(CSGUIWindowLua window, int index) => Control<BagGridItem>(window, index);
}
