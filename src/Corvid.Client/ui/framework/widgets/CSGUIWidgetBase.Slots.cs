/*
 * Fills item slots and the lists that hold them. Single slots go through SlotWithIcon, which sets
 * the icon and returns the slot for its quality or count; star slots are filled directly. Bag
 * views take DataProp records one cell at a time through SetChildBagScrollView_RefreshSlot,
 * whichever array method is called. The setters throw when the component is missing, while the two
 * Get methods return null.
 */
using Lua;

namespace CSGUI;

// Item slots, and the lists that hold them.
public partial class CSGUIWidgetBase
{
    public void SetChildSlotItem(int index, string? icon, int quality) =>
        SlotWithIcon(index, icon).SetIconQuality(quality);

    public void SetChildSlotItemWithCount(int index, string? icon, string? count) =>
        SlotWithIcon(index, icon).SetItemCountString(count);

    public void SetChildSlotItemInfo(int index, string? icon, string? countText, Color color)
    {
        CSGUISlotItemBase slot = SlotWithIcon(index, icon);
        slot.SetItemCountString(countText);
        slot.SetItemCountColor(color.R, color.G, color.B, color.A);
    }

    public void SetChildStarSlot(int index, string? icon, int quality, int totalNum, int solidNum)
    {
        CSGUIStarItemSlot slot = Child<CSGUIStarItemSlot>(index);
        slot.SetIcon(icon);
        slot.SetIconQuality(quality);
        slot.SetStarlabel(totalNum, solidNum);
    }

    public CSGUISlotItemPannel? GetChildSlotItemPannel(int index) => GetChildComponent<CSGUISlotItemPannel>(index);

    /// <summary>
    /// A record's place in the array is its cell, so propArray[3] goes to cell 3. Existing cells
    /// past the end of the array aren't touched.
    /// </summary>
    public void SetChildBagScrollView_InitSlotArray(int index, DataProp[] propArray)
    {
        for (int cell = 0; cell < propArray.Length; cell++)
            SetChildBagScrollView_RefreshSlot(index, cell, propArray[cell]);
    }

    /// <summary>Each record names its own cell.</summary>
    public void SetChildBagScrollView_RefreshSlotArray(int index, DataProp[] propArray)
    {
        // The cell is read from the record's eItemIndex, with -1 handed over as the fallback. The
        // array may thus hold just the changed cells, in any order.
        foreach (DataProp prop in propArray)
            SetChildBagScrollView_RefreshSlot(index, prop.GetInt32((int)DataPropKey.eItemIndex, -1), prop);
    }

    /// <summary>
    /// The view is looked up for each record, so an empty array never checks that the child has
    /// one.
    /// </summary>
    public void SetChildBagScrollView_RefreshSlot(int index, int cellindex, DataProp prop) =>
        Child<BagScrollView>(index).SetDataProp(prop, cellindex);

    public void SetChildSimpleList(int index, int count) => Child<CSGUISimpleList>(index).SetListData(count);

    public void SetChildSimpleListAndWinlua(int index, int count, CSGUIWindowLua? winlua) =>
        Child<CSGUISimpleList>(index).SetListDataAndWinlua(count, winlua);

    public void SetChildRefreshList(int index, int itemIndex) => Child<CSGUISimpleList>(index).RefreshItem(itemIndex);

    public RecyclingScrollerLua? GetChildRecyclingScrollerLua(int index) =>
        GetChildComponent<RecyclingScrollerLua>(index);

    /// <summary>
    /// Looks the slot up without a cache and throws if there is none. The icon is set before the
    /// caller's own values.
    /// </summary>
    private CSGUISlotItemBase SlotWithIcon(int index, string? icon)
    {
        CSGUISlotItemBase slot = Child<CSGUISlotItemBase>(index);
        slot.SetIcon(icon);
        return slot;
    }
}
