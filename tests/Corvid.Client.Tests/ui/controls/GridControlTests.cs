/*
 * Covers the scrolling grids and the accordion built on them. Each test makes a control from a
 * JSON template put together from the constants below, creates its cells, drives it by direct
 * calls in place of real input, and compares cell counts, numbers and positions. Cells are 94 wide
 * and high and stand 104 apart, starting 3 from the edge, which explains most expected figures.
 * Destruction, clipping and the accordion's movement take effect as frames pass, so a Step or
 * StepSeconds must come before those checks.
 */
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class GridControlTests : ControlTest
{
    /// <summary>
    /// The nodes shared by every template, without the outer braces so that it can be spliced into
    /// a larger object. The one cell carries both the bag item and the accordion's main and sub
    /// items, so it serves all the controls here.
    /// </summary>
    private const string Parts = """
        "RectTransform": {}, "/Content": { "RectTransform": { "Pivot": [0, 1], "AnchorMin": [0, 1], "AnchorMax": [0, 1] } }, "/Add": { "position": [20, 0, 0] },
        "/Cell": { "RectTransform": { "Anchors": "TopLeft", "SizeDelta": 94 }, "CSGUIComboMainItem": {}, "CSGUIComboSubItem": {},
          "BagGridItem": { "icon": "./Icon", "qualityIcon": "./Icon", "selectedIcon": "./Mark" }, "/Icon": { "Image": {} },
          "/Mark": { "RectTransform": {} } }
        """;
    private const string Plain = """ "slotItem": "./Cell", "content": "./Content", "cachRrect": "./Content" """;
    /// <summary>
    /// The bag has its own names for the content and view fields, so it cannot take the fields in
    /// Plain.
    /// </summary>
    private const string Bag =
        $$"""{ {{Parts}}, "BagScrollView": { "slotItem": "./Cell", "content": "./Content", "ContentRectTransform": "./Content", "ViewPort": "." } }""";

    [Theory]
    [InlineData(false, 107, -107)]
    [InlineData(true, -107, -60)]
    public void CellsArePlacedByRowAndColumn(bool isCentred, float x, float y)
    {
        var grid = Make<BaseScrollView>($$"""{ {{Parts}}, "BaseScrollView": { {{Plain}} } }""");
        // A column count of 0 gives five columns: two rows make ten cells.
        grid.CreateGrids(2, 0, isCentred);
        // The width is 5 * 104 + 3 = 523 and the height 2 * 104 - 3 = 205.
        Assert.Equal((10, 523, 205), (grid.gridList.Count, grid.contentWidth, grid.contentHight));
        // Cell 6 is the second in the second row, so it lies 3 + 104 = 107 across and down.
        // Centred, the figures match a shift by half a cell, 47, on both axes and by half the
        // width, 261, to the left: 107 - 261 + 47 = -107 and -107 + 47 = -60.
        Near.Equal(new Vector3(x, y, 0f), grid.gridList[6].Transform.LocalPosition);
    }

    [Fact]
    public void TheTeamPanelDoesNotDriftAndHiddenCellsGoToo()
    {
        var team = Make<TeamSlotView>($$"""{ {{Parts}}, "TeamSlotView": { {{Plain}}, "AddPanel": "./Add" } }""");
        team.CreateGrids(1, 1);
        GameObject cell = team.gridList[0];
        cell.SetActive(false);
        team.ReMoveAllGrids();
        team.CreateGrids(2, 1);
        Step();
        Assert.True(cell.IsDestroyed);
        // The panel starts at x 20 and ends at 20 + 3, and two rows put it at -(2 * 104 + 3) =
        // -211. Had the first build's shift been kept, both figures would be larger.
        Near.Equal(new Vector3(23f, -211f, 0f), team.Require<Transform>("Add").LocalPosition);
    }

    // A grid made for so many items ends at the grid number after its last cell, or, when its rows are all full, at
    // the last cell itself; only a grid number that would open a row makes the grid grow.
    [Theory]
    [InlineData(5, 10, false, null, 10)]
    [InlineData(5, 9, false, 11, 14)]
    [InlineData(1, 3, false, null, 3)]
    [InlineData(5, 10, true, 11, 15)]
    public void ARowIsAddedOnlyWhereTheNextGridNumberOpensOne(
        int columns,
        int cells,
        bool bySize,
        int? number,
        int after
    )
    {
        var bag = Make<BagScrollView>(Bag);
        if (bySize)
            bag.CreateGridsWithSize(cells / columns, columns);
        else
            bag.CreateGridsWithNum(columns, cells);
        // Every cell gets a series, so that none is free and the next request has to ask for a new
        // row.
        for (int series = 0; series < cells; series++)
            Assert.IsType<BagGridItem>(bag.AddGridBySeries(series)).series = series;
        // Nine items stop at number 10, so 11 opens a row of five and 9 cells become 14. Ten items
        // stop at 11, so 12 falls inside a row, null comes back and the count stays. Two full rows
        // made by size stop at 10 and grow to 15.
        BagGridItem? added = bag.AddGridBySeries(99);
        Assert.Equal((number, after), (added.OrNull()?.index, bag.gridList.Count));
        // With lastIndex at 15 and five columns, 15 - 5 + 1 = 11 is the first number of the new
        // row, the one handed out.
        if (added is not null)
            Assert.Equal((99L, added, number), (added.series, bag.GetGridBySeries(99), bag.lastIndex - columns + 1));
    }

    [Fact]
    public void TheTwinGridIsNoPlainGridAndTakesItsCellsAwayAtOnce()
    {
        var plain = Make<BaseScrollView>($$"""{ {{Parts}}, "BaseScrollView": { {{Plain}} } }""");
        var twin = Make<CSGUIScrollViewBase>($$"""{ {{Parts}}, "CSGUIScrollViewBase": { {{Plain}} } }""");
        plain.CreateGrids(1, 2);
        twin.CreateGrids(1, 2);
        plain.ReMoveAllGrids();
        twin.ReMoveAllGrids();
        // Counted before any frame passes: the plain grid's cells are still children of its
        // content, while the twin's are already gone.
        Assert.Equal((2, 0), (Cells(plain), Cells(twin)));
        Step();
        Assert.Equal((0, 0, 0), (Cells(plain), plain.gridList.Count, twin.gridList.Count));
        Assert.Null(twin.GetComponent<BaseScrollView>());
        Assert.Null(UIHelper.GetBaseScrollView(twin.GameObject));
    }

    [Theory]
    [InlineData(10, 3, 11, 315)]
    [InlineData(7, 2, 8, 211)]
    [InlineData(5, 2, 6, 211)]
    public void ABagMadeForSoManyItemsEndsAtTheGridNumberWhereItStopped(int items, int rows, int last, int height)
    {
        var bag = Make<BagScrollView>(Bag);
        bag.CreateGridsWithNum(5, items);
        // Ten items fill two rows, but the number they stop at, 11, lies in a third, so row is 3
        // and the height 3 * 104 + 3 = 315. Seven stop at 8, in the second row: 211.
        Assert.Equal((items, rows, last, height), (bag.gridList.Count, bag.row, bag.lastIndex, bag.contentHight));
        // A series of -1 marks a cell that holds no item.
        Assert.All(bag.gridList, cell => Assert.Equal(-1, cell.GetComponent<BagGridItem>()!.series));

        bag.AddExpandRow(1);
        // New cells are numbered from the start of the added row, not from the last cell. After
        // ten items the cell at position 10 gets number 16, and lastIndex becomes 20, so position
        // + 1 no longer gives the number.
        Assert.Equal((rows + 1, (rows + 1) * 5, rows * 5 + 1), (bag.row, bag.lastIndex, Slot(bag, items).index));
    }

    [Fact]
    public void UnlockingShowingAndPropertiesActOnCellsByPosition()
    {
        var bag = Make<BagScrollView>(Bag);
        bag.CreateGridsWithSize(3, 5);
        // Both ends are grid numbers counted from 1 and both are included, so 3 to 4 unlocks
        // positions 2 and 3.
        bag.SetUnLockGrid(3, 4);
        Assert.Equal([2, 3], Enumerable.Range(0, 15).Where(position => !Slot(bag, position).isLock));
        // Number 16 is past the fifteen cells and throws, but 15 has been unlocked by then: the
        // work done before the error stays.
        Assert.Throws<ArgumentOutOfRangeException>(() => bag.SetUnLockGrid(14, 16));
        Assert.False(Slot(bag, 14).isLock);

        Slot(bag, 8).series = 5;
        // Position 7 is in the second row, so that row stays shown in full and the third is
        // hidden. Position 8 remains visible but loses its series, and row drops to 2.
        bag.SetDataVisible(7, false);
        Assert.Equal(
            [.. Enumerable.Repeat(true, 10), .. Enumerable.Repeat(false, 5)],
            bag.gridList.Select(cell => cell.ActiveSelf)
        );
        Assert.Equal((-1, 2), (Slot(bag, 8).series, bag.row));

        bag.SetDataProp(
            new DataProp
            {
                [1005] = 3.0,
                [1500] = "x",
                [1009] = 42.0,
            },
            0
        );
        Log.Expect("undefined key 1500");
        // The unknown key is logged and does not keep 1009 from setting the series, where the
        // double 42.0 arrives as a whole number.
        Assert.Equal((42L, -1), (Slot(bag, 0).series, Slot(bag, 0).itemId));
        Assert.Throws<ArgumentOutOfRangeException>(() => bag.SetDataProp(new DataProp(), 15));
        Assert.Throws<ArgumentOutOfRangeException>(() => bag.SetSelectedIndex(-1));
    }

    [Theory]
    [InlineData(33, 35)]
    [InlineData(4, 30)]
    [InlineData(40, 40)]
    public void ShrinkingKeepsEveryCellThatHoldsAnItem(int items, int kept)
    {
        var bag = Make<BagScrollView>(Bag);
        bag.CreateGridsWithNum(5, 40);
        // The count is rounded up to full rows, 33 to 35, but never goes below 30, as the case of
        // 4 items shows.
        bag.RemoveOtherGrids(items);
        Assert.Equal(kept, bag.gridList.Count);
    }

    [Fact]
    public void RowsOutOfViewAreHiddenAndADragSwallowsTheRelease()
    {
        var bag = Make<BagScrollView>(Bag.Replace("\"BagScrollView\"", "\"ScrollView\": {}, \"BagScrollView\""));
        bag.CreateGridsWithSize(4, 1);
        bag.SetContentLocalPos(0f, 50f + 150f);
        Step();
        // Moving the content alone clips nothing; the scroll event sent below is what asks for it.
        Assert.All(bag.gridList, cell => Assert.True(cell.ActiveSelf));
        // Rows are clipped after the frame in which the content scrolled.
        bag.Require<ScrollView>().ValueChanged.Invoke(Vector2.Zero);
        Step();
        // The first row ends at 3 + 94 = 97 and the fourth starts at 3 + 3 * 104 = 315, to either
        // side of the part in view.
        Assert.Equal([false, true, true, false], bag.gridList.Select(cell => cell.ActiveSelf));
        Assert.False(bag.NeedUpdateClip);

        List<string> heard = [];
        bag.OnSlotClickUpCallback = (_, _, _, _, _, index, _) => heard.Add($"up {index}");
        bag.OnSlotClickCallback = (_, _, _, _, _, index, _) => heard.Add($"tap {index}");
        // The drag is begun on the bag, not on the slot, and still silences the slot's release;
        // the click gets through. The slot at position 1 reports its grid number, 2.
        bag.OnBeginDrag(new());
        var slot = Assert.IsType<BagGridItem>(bag.GetGridByIndex(1));
        slot.OnPointerUp(new());
        slot.OnPointerClick(new());
        Assert.Equal(["tap 2"], heard);
    }

    [Fact]
    public void TheSelectionMovesAndATapReportsTheCellsSeriesAndNumber()
    {
        var bag = Make<BagScrollView>(Bag);
        bag.CreateGridsWithSize(1, 3);
        // The template's marks are shown; no cell is selected yet.
        foreach (int position in (int[])[0, 1, 2])
            Slot(bag, position).SetActiveSelectedIcon(false);
        bag.SetSelectedIndex(0);
        bag.SetSelectedIndex(2);
        Assert.Equal(
            [false, false, true],
            Enumerable.Range(0, 3).Select(position => Slot(bag, position).selectedIcon!.ActiveSelf)
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => bag.SetSelectedIndex(3));
        // The refused selection leaves the previous one in place.
        Assert.Equal(2, bag.curSelectedIndex);

        List<(int, long, int)> heard = [];
        bag.OnSlotClickCallback = (_, _, _, itemId, series, index, _) => heard.Add((itemId, series, index));
        bag.InitItemByIndex(1, 7, 70L, null, null, 1, -1);
        Slot(bag, 1).OnPointerClick(new());
        Slot(bag, 0).OnPointerDown(new());
        // Only the click is reported, with the item id, the series and the grid number 2 of
        // position 1; the press on the other cell adds nothing.
        Assert.Equal([(7, 70L, 2)], heard);
    }

    [Fact]
    public void AnAccordionOpensOneItemAtATimeAndReusesItsSubItems()
    {
        var combo = Accordion("\"subItemHight\": 80");
        List<CSGUIComboMainItem> items = [];
        List<string> heard = [];
        combo.CreateGridsWithStyle(
            false,
            3,
            1,
            false,
            false,
            item => heard.Add($"tap {item.Index}"),
            null,
            items.Add,
            null
        );
        // Each item must know how many sub items it will show before it is tapped.
        items.ForEach(item => item.SetAddExpandColumCount(2));
        Step();

        combo.OnItemClick(items[0]);
        StepSeconds(1f);
        CSGUIComboSubItem[] first = [.. combo.mSubItemList];
        // Sub items are 80 high and 85 apart. A panel measures 55 plus 85 for each of them, so two
        // make 225, and that is how far the following items move down.
        Assert.Equal([-25f, -110f], first.Select(item => item.Transform.LocalPosition.Y));
        Assert.Equal([0, 0], first.Select(item => item.Mainindex));
        Near.Equal(-107f - 225f, Top(items[1]));
        Assert.True(items[0].isExpanded && !combo.mIsExpending);

        combo.OnItemClick(items[0]);
        StepSeconds(1f);
        // Closing puts the sub items into the pool instead of destroying them.
        Assert.Equal(
            (false, false, 0, 2),
            (combo.mIsExpending, combo.mIsCollapsing, combo._addSubItemCount, combo.mSubItemPool.Count)
        );
        Near.Equal(-107f, Top(items[1]));

        combo.OnItemClick(items[1]);
        // This tap comes while item 1 is opening and is dropped: it is neither reported below nor
        // acted on.
        combo.OnItemClick(items[2]);
        StepSeconds(1.5f);
        // The same two objects must return from the pool, in whatever order, so both sides are
        // sorted by hash code.
        Assert.Equal(first.OrderBy(item => item.GetHashCode()), combo.mSubItemList.OrderBy(item => item.GetHashCode()));
        Assert.Equal(["tap 0", "tap 0", "tap 1"], heard);
        // The opened item has been scrolled to the top of the view.
        Near.Equal(combo.Transform.Position.Y, items[1].Transform.Position.Y);
        Near.Equal(-211f - 225f, Top(items[2]));

        int bound = 0;
        // The callback adds the main item's index, 1, once for each sub item, so a sum of 5 means
        // five were bound. Going down to 2 sends three to the pool and brings the panel back to
        // 225.
        combo.RebindSubItemCountVertical(1, 5, (main, _) => bound += main.Index, null);
        StepSeconds(0.5f);
        combo.RebindSubItemCountVertical(1, 2, null, null);
        StepSeconds(0.5f);
        Assert.Equal((5, 2, 3), (bound, combo.mSubItemList.Count, combo.mSubItemPool.Count));
        Near.Equal(-211f - 225f, Top(items[2]));

        combo.OnItemClick(items[1]);
        StepSeconds(0.5f);
        Near.Equal(-211f, Top(items[2]));
        Assert.False(combo.mIsCollapsing || items[1].isExpanded);
        Assert.Throws<ArgumentOutOfRangeException>(() => combo.InsertColumItemVertical(3, 1, null, null));
    }

    /// <summary>
    /// Counts the real children, which may differ from gridList while destroyed cells wait for the
    /// frame to end.
    /// </summary>
    private static int Cells(Component grid) => grid.Require<Transform>("Content").ChildCount;

    /// <summary>
    /// Takes the position in gridList, counted from 0, not the grid number in index, which starts
    /// at 1.
    /// </summary>
    private static BagGridItem Slot(BagScrollView bag, int position) =>
        bag.gridList[position].GetComponent<BagGridItem>()!;

    [Fact]
    public void AnAccordionWhoseOwnerFailsOnOneItemStillMakesAndTellsTheOthers()
    {
        var combo = Accordion("\"subItemHight\": 80");
        List<int> told = [];
        combo.CreateGridsWithStyle(false, 3, 1, false, false, null, null, Tell, null);
        Log.Expect("torn item");
        Assert.Equal([0, 1, 2], told);

        void Tell(CSGUIComboMainItem item)
        {
            told.Add(item.Index);
            // The owner's callback fails on the first item only; the error is logged and items 1
            // and 2 are still made and told.
            if (told.Count == 1)
                throw new InvalidOperationException("torn item");
        }
    }

    [Fact]
    public void QuickTapsDuringTheFirstOpeningOpenOnePanelOnly()
    {
        var combo = Accordion("\"subItemHight\": 80");
        List<CSGUIComboMainItem> items = [];
        combo.CreateGridsWithStyle(false, 3, 1, false, false, null, null, items.Add, null);
        items.ForEach(item => item.SetAddExpandColumCount(2));
        Step();
        combo.OnItemClick(items[0]);
        // The second tap on the same item must neither close it nor add a second set: two sub
        // items remain, and one panel's length of 225.
        combo.OnItemClick(items[0]);
        StepSeconds(1f);
        Assert.Equal(2, combo.mSubItemList.Count);
        Near.Equal(-107f - 225f, Top(items[1]));

        var other = Accordion("\"subItemHight\": 80");
        // The list is shared with the first accordion, so its items have to go before the new ones
        // are collected.
        items.Clear();
        other.CreateGridsWithStyle(false, 3, 1, false, false, null, null, items.Add, null);
        items.ForEach(item => item.SetAddExpandColumCount(1));
        Step();
        other.OnItemClick(items[0]);
        // With no panel opened before, the later of two taps in one frame wins, so the only sub
        // item belongs to item 1.
        other.OnItemClick(items[1]);
        StepSeconds(1f);
        Assert.Equal([1], other.mSubItemList.Select(item => item.Mainindex));
        Assert.Equal(1, other._insertStarIndex);
        Near.Equal(-211f - 140f, Top(items[2]));
    }

    [Theory]
    [InlineData(0, 55f)]
    [InlineData(1, 140f)]
    public void ATapWhileTheFirstPanelUnfoldsLeavesEveryItemInPlace(int count, float length)
    {
        var combo = Accordion("\"subItemHight\": 80");
        List<CSGUIComboMainItem> items = [];
        combo.CreateGridsWithStyle(false, 3, 1, false, false, null, null, items.Add, null);
        items.ForEach(item => item.SetAddExpandColumCount(1));
        items[0].SetAddExpandColumCount(count);
        Step();
        combo.OnItemClick(items[0]);
        StepSeconds(0.45f);
        // This tap lands while the first panel is still unfolding. Item 0 must fold up fully,
        // which returns item 1 to -107, and item 1 then opens with its one sub item, 140 long.
        combo.OnItemClick(items[1]);
        StepSeconds(2f);
        Assert.Equal((false, false), (combo.mIsExpending, combo.mIsCollapsing));
        Assert.Equal((false, true), (items[0].isExpanded, items[1].isExpanded));
        Assert.Equal([1], combo.mSubItemList.Select(item => item.Mainindex));
        Near.Equal(-107f, Top(items[1]));
        Near.Equal(-211f - 140f, Top(items[2]));

        var again = Accordion("\"subItemHight\": 80");
        items.Clear();
        again.CreateGridsWithStyle(false, 3, 1, false, false, null, null, items.Add, null);
        items.ForEach(item => item.SetAddExpandColumCount(count));
        Step();
        again.OnItemClick(items[0]);
        StepSeconds(0.45f);
        // A second tap on the item that is unfolding changes nothing: it ends open at its full
        // length, 55 with no sub items or 140 with one.
        again.OnItemClick(items[0]);
        StepSeconds(2f);
        Assert.Equal((count, false, true), (again.mSubItemList.Count, again.mIsExpending, items[0].isExpanded));
        Near.Equal(-107f - length, Top(items[1]));
    }

    [Theory]
    [InlineData(9, 600)]
    [InlineData(6, 300)]
    [InlineData(5, 140)]
    [InlineData(2, 140)]
    public void APanelNearTheEndOfTheListFillsTheAreaInView(int position, int length)
    {
        var combo = Accordion("\"subItemHight\": 80, \"ScollRectHight\": 600, \"itemHeight\": 100, \"spacePosY\": 0");
        combo.CreateGridsWithStyle(false, 10, 1, false, false, null, null, null, null);
        Step();
        combo.CalculateContenOffsetVertical(position, 1);
        // One sub item needs 140. Position 5 and the four items after it take 500, and 640 covers
        // the 600 in view, so 140 stays. From position 6 only 400 + 140 = 540 would be filled, so
        // the panel becomes 600 less the 300 of the three items after it. Position 9 has none
        // after it and gets all 600.
        Assert.Equal(length, combo._insertHight);
        Assert.Equal(combo.contentHight + length, combo.Require<RectTransform>("Content").SizeDelta.Y);
    }

    [Fact]
    public void AHorizontalAccordionOpensToTheRight()
    {
        var combo = Accordion("\"subItemWildth\": 80");
        List<CSGUIComboMainItem> items = [];
        combo.CreateGridsWithStyle(true, 1, 3, false, false, null, null, items.Add, null);
        items.ForEach(item => item.SetAddExpandColumCount(2));
        Step();
        combo.OnItemClick(items[0]);
        StepSeconds(1f);
        // The vertical figures again, turned to the right: 25, then 85 further, with a panel 225
        // long.
        Assert.Equal([25f, 110f], combo.mSubItemList.Select(item => item.Transform.LocalPosition.X));
        Near.Equal(107f + 225f, items[1].ThisRectTransform!.AnchoredPosition.X);
        combo.OnItemClick(items[0]);
        StepSeconds(1f);
        Near.Equal(107f, items[1].ThisRectTransform!.AnchoredPosition.X);
    }

    /// <summary>
    /// The given fields are spliced in after a comma as the last ones of the component, so they
    /// must be one or more JSON pairs without braces.
    /// </summary>
    private static CSGUIComboScrollView Accordion(string fields) =>
        Make<CSGUIComboScrollView>(
            $$"""
            { {{Parts}}, "/Panel": { "RectTransform": {} }, "CSGUIComboScrollView": { {{Plain}}, "standardGridRtf": ".",
              "insertPanel": "./Panel", "insertRtf": "./Panel", "subPrefab": "./Cell", {{fields}} } }
            """
        );
}
