/*
 * Finds the bag's cells and changes what they show, by position or by series number. Slot turns a
 * position into a BagGridItem, and the lookups and setters go through it, so they follow gridList
 * as it grows or shrinks. A change by series is skipped when no cell matches, whereas the setters
 * by index throw for a position without a cell. A DataProp goes through SetDataProp, which applies
 * its entries one at a time.
 */
using System.Globalization;
using CorvidEngine.UI;
using Lua;

namespace CSGUI;

// An index here is a cell's position in the list, from 0.
public partial class BagScrollView
{
    /// <summary>-1 while none is selected.</summary>
    public int curSelectedIndex = -1;

    /// <summary>
    /// The count is read when the property is called but the cells are fetched during the loop, so
    /// removing cells inside such a loop makes Slot throw.
    /// </summary>
    private IEnumerable<BagGridItem> Slots => Enumerable.Range(0, gridList.Count).Select(Slot);

    public BagGridItem? GetGridByIndex(int index) => index < gridList.Count ? Slot(index) : null;

    /// <summary>
    /// The first match wins. Cleared cells have series -1, so passing -1 finds a free cell, locked
    /// or not; AddGridBySeries relies on this.
    /// </summary>
    public BagGridItem? GetGridBySeries(long series) => Slots.FirstOrDefault(slot => slot.series == series);

    public BagGridItem? GetFirstEmptyGrid() => Slots.FirstOrDefault(slot => slot is { itemId: -1, isLock: false });

    public void SetItemCount(long series, int count) => GetGridBySeries(series).OrNull()?.SetItemCount(count);

    public void ClearGridBySeries(long series) => GetGridBySeries(series).OrNull()?.ClearItem();

    public void ClearGridItem(BagGridItem gridItem) => gridItem.ClearItem();

    /// <summary>
    /// Locks and the selection survive this, because ClearItem leaves them alone.
    /// </summary>
    public void ClearAllGrids()
    {
        foreach (BagGridItem slot in Slots)
            slot.ClearItem();
        SetContentLocalPos(0f, 0f);
    }

    public void SetSelectedIndex(int index)
    {
        // Looked up first, so that a position without a cell throws before the old selection is
        // touched.
        BagGridItem chosen = Slot(index);
        // The old cell may have been removed since: with 29 selected and 25 cells left,
        // GetGridByIndex gives null and there is no icon to turn off.
        if (curSelectedIndex >= 0 && curSelectedIndex != index)
            GetGridByIndex(curSelectedIndex).OrNull()?.SetActiveSelectedIcon(false);
        curSelectedIndex = index;
        chosen.SetActiveSelectedIcon(true);
    }

    /// <summary>Unlocks so many cells from the start.</summary>
    public void SetUnLockGrid(int unlockEndIndex) => SetUnLockGrid(1, unlockEndIndex);

    /// <summary>Both ends count from 1, and are included.</summary>
    public void SetUnLockGrid(int startIndex, int endIndex)
    {
        // From 6 to 10 this unlocks positions 5 to 9. Cells outside the range keep their lock, and
        // an end below the start does nothing.
        for (int number = startIndex; number <= endIndex; number++)
            Slot(number - 1).SetIsLock(false);
    }

    public void SetLockAll(bool isLock)
    {
        foreach (BagGridItem slot in Slots)
            slot.SetIsLock(isLock);
    }

    public void CheckItems()
    {
        for (int position = 0; position < gridList.Count; position++)
            EngineLog.Info($"item.index:{position},{Slot(position).index}");
    }

    public void SetItemCountByIndex(int index, string? count) => Slot(index).SetItemCount(count);

    public void SetItemIconByIndex(int index, string? icon) => Slot(index).SetIcon(icon);

    public void ClearItemByIndex(int index) => Slot(index).ClearItem();

    public void SetItemLockByIndex(int index, bool islock) => Slot(index).SetIsLock(islock);

    public void SetIconQualityByIndex(int index, int quality) => Slot(index).SetIconQuality(quality);

    public void SetItemLockTextByIndex(int index, string? text) => Slot(index).SetLockText(text);

    public void SetItemUpFlagByIndex(int index, bool flag) => Slot(index).SetUpIconActive(flag);

    public void SetItemNewFlagByIndex(int index, bool flag) => Slot(index).SetNewFlag(flag);

    /// <summary>
    /// Clearing does not touch the lock, so it has to be set separately.
    /// </summary>
    public void ClearItemAndSetLockByIndex(int index, bool locked)
    {
        ClearItemByIndex(index);
        SetItemLockByIndex(index, locked);
    }

    public void ClearItemAndSetLockTextByIndex(int index, string? locktext)
    {
        ClearItemByIndex(index);
        SetItemLockTextByIndex(index, locktext);
        SetItemLockByIndex(index, true);
    }

    /// <summary>
    /// The label is searched for under the child that compindex picks; null empties it.
    /// </summary>
    public void SetItemRichLabelText(int index, int compindex, string? text) =>
        this.Require(
            Slot(index).GetChildGameObject(compindex).GetComponentInChildren<RichLabel>(),
            "rich label in that cell"
        ).Content = text ?? "";

    /// <summary>Without a name, or with a negative quality, the cell keeps the one that it shows.</summary>
    public void InitIconByIndex(int index, string? icon, string? name, int quality)
    {
        BagGridItem slot = Slot(index);
        slot.SetIcon(icon);
        if (name is not null)
            slot.SetItemName(name);
        if (quality >= 0)
            slot.SetIconQuality(quality);
    }

    /// <summary>
    /// Unlike InitIconByIndex, a null name hides the name here. The lock and the up, bind and new
    /// marks stay as they were.
    /// </summary>
    public void InitItemByIndex(int index, int itemId, long series, string? icon, string? name, int count, int quality)
    {
        BagGridItem slot = Slot(index);
        (slot.itemId, slot.series) = (itemId, series);
        slot.SetIcon(icon);
        slot.SetItemCount(count);
        slot.SetItemName(name);
        slot.SetIconQuality(quality);
    }

    /// <summary>
    /// The series is not set, so a cell cleared before still has -1 and is still found as free by
    /// GetGridBySeries(-1).
    /// </summary>
    public void InitItemInforByIndex(
        int index,
        int itemId,
        string? icon,
        string? name,
        string? count,
        int quality,
        bool isgray
    )
    {
        BagGridItem slot = Slot(index);
        slot.itemId = itemId;
        slot.SetIcon(icon);
        slot.SetItemCount(count);
        slot.SetItemName(name);
        slot.SetIconQuality(quality);
        slot.SetIconGray(isgray);
    }

    /// <summary>Applies a script's record to a cell.</summary>
    public void SetDataProp(DataProp prop, int index)
    {
        BagGridItem slot = Slot(index);
        foreach ((int key, object? value) in prop)
            Apply(slot, (DataPropKey)key, value);
    }

    /// <summary>
    /// Numbers go through Convert, which takes null as 0 and rounds halves to the even number, so
    /// 2.5 becomes 2. Where text is expected, a value of another type counts as null, which for a
    /// name hides it.
    /// </summary>
    private static void Apply(BagGridItem slot, DataPropKey key, object? value)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        switch (key)
        {
            case DataPropKey.eItemID:
                slot.itemId = Convert.ToInt32(value, invariant);
                break;
            case DataPropKey.eItemIcon:
                slot.SetIcon(value as string);
                break;
            case DataPropKey.eItemText:
                slot.SetIndexText(value as string);
                break;
            case DataPropKey.eItemCount:
                // Converted rather than cast, so that a count given as a number also becomes text.
                slot.SetItemCount(Convert.ToString(value, invariant));
                break;
            case DataPropKey.eItemIndex:
                break; // The caller has chosen the cell by it.
            case DataPropKey.eItemName:
                slot.SetItemName(value as string);
                break;
            case DataPropKey.eItemQuality:
                slot.SetIconQuality(Convert.ToInt32(value, invariant));
                break;
            case DataPropKey.eItemGray:
                slot.SetIconGray(Convert.ToBoolean(value, invariant));
                break;
            case DataPropKey.eItemSeries:
                slot.series = Convert.ToInt64(value, invariant);
                break;
            case DataPropKey.eItemActive:
                // ClipVertical and SetDataVisible switch cells on and off too, so this holds only
                // until one of them next runs.
                slot.GameObject.SetActive(Convert.ToBoolean(value, invariant));
                break;
            case DataPropKey.eItemBindFlag:
                slot.SetBindIconActive(Convert.ToBoolean(value, invariant));
                break;
            case DataPropKey.eItemUpFlag:
                slot.SetUpIconActive(Convert.ToBoolean(value, invariant));
                break;
            default:
                EngineLog.Error($"undefined key {(int)key}");
                break;
        }
    }

    /// <summary>
    /// The component is looked up on each call, so there is no second list to keep in step with
    /// gridList.
    /// </summary>
    private BagGridItem Slot(int index) => gridList[index].Transform.Require<BagGridItem>();
}
