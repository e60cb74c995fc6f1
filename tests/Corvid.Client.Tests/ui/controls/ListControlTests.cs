/*
 * Checks the controls that lay out many items: tables, grids, list views, a clipper, a simple
 * list, tabs and a tree. Templates fix the sizes of view and items, so expected positions, heights
 * and visible ranges follow by arithmetic. A test fills the control, scrolls or edits it, steps
 * frames so that it can update, and then compares positions, active objects and the indices passed
 * to refresh callbacks. Several controls keep hidden or reused objects, so the number of objects
 * and the number of rows are separate matters.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ListControlTests : ControlTest
{
    /// <summary>
    /// The view is 100 high and the content hangs from its top, so a positive y of the content
    /// scrolls down.
    /// </summary>
    private const string Scrolled = """
        "RectTransform": { "SizeDelta": [300, 100] }, "ScrollView": { "Content": "./Content" }, "/Content": { "RectTransform": { "Anchors": "Top" } }
        """;
    /// <summary>
    /// A cell of 50 and a gap of 10 make rows begin 60 apart.
    /// </summary>
    private const string Table = $$"""
        { {{Scrolled}}, "/Cell": { "RectTransform": { "SizeDelta": [100, 50] } },
          "TableView": { "scrollRect": ".", "content": "./Content", "itemPrefab": "./Cell", "cellHeightSpace": 10 } }
        """;

    [Fact]
    public void ATableReusesTheCellsThatScrollOut()
    {
        var table = Make<TableView>(Table);
        table.maxPerLine = 2;
        table.InitList(25);
        StepSeconds(0.2f);
        var content = table.Require<RectTransform>("Content");
        // 25 items, two to a line, need 13 lines: 13 * 60 less the last gap of 10 is 770.
        Assert.Equal(770f, content.Rect.Height);

        // 125 / 60 puts row 2 at the top, whose first item is 2 * 2 = 4. Five rows are held, items
        // 4 to 13, and the child count shows that no further cells were made for them.
        content.AnchoredPosition = new Vector2(0f, 125f);
        StepFrames(2);
        Assert.Equal(Enumerable.Range(4, 10), Cells(table).Select(cell => cell.Index));
        Assert.Equal(10, content.ChildCount);

        // 605 / 60 gives row 10, so the cells start at item 20 and only the five up to 24 remain.
        content.AnchoredPosition = new Vector2(0f, 605f);
        StepFrames(2);
        Assert.Equal(Enumerable.Range(20, 5), Cells(table).Select(cell => cell.Index));
    }

    [Fact]
    public void EditingATableLeavesNoHoleOverlapOrStaleRow()
    {
        var table = Make<TableView>(Table);
        var content = table.Require<RectTransform>("Content");
        table.InitList(3);
        table.AddItem(0);
        // Without maxPerLine there is one item to a row, so four items begin 60 apart and take 4 *
        // 60 - 10 = 230.
        Assert.Equal([0f, -60f, -120f, -180f], Cells(table).Select(Top));
        Assert.Equal(230f, content.Rect.Height);
        table.DelItem(1);
        Step();
        Assert.Equal([0f, -60f, -120f], Cells(table).Select(Top));

        // The list shrinks from six items to five before the reload, and cells of the longer list
        // must not linger in the content.
        table.InitList(6);
        table.SetDataCount(5);
        table.ReLoad(2);
        Step();
        Assert.Equal(2, content.ChildCount);
    }

    [Fact]
    public void AGridViewRefreshesOnlyDirtyCellsInView()
    {
        var grid = Make<CSGUIGridView>(
            $$"""
            { {{Scrolled}}, "CSGUIGridView": { "ViewPort": ".", "Content": "./Content", "ItemPrefab": ["./Row"], "ColumnCount": 2 },
              "/Row": { "RectTransform": { "SizeDelta": 60 }, "CSGUIListColumn": { "Cells": ["./A", "./B"] }, "/A": { "CSGUIListItem": {} }, "/B": { "CSGUIListItem": {} } } }
            """
        );
        List<int> refreshed = [];
        grid.OnItemRefreshCallback = (_, index) => refreshed.Add(index);
        // Five rows of two columns make cells 0 to 9. The view of 100 reaches into the second row
        // of 60, so cells 0 to 3 are refreshed.
        grid.CreateItems(0, 5);
        Step();
        grid.MarkCellDirty(3);
        grid.RefreshVisible();
        Assert.Equal([0, 1, 2, 3, 3], refreshed);
        // Cell 9 is out of view, so there is no object to return, even though it is asked to be
        // marked dirty.
        Assert.Null(grid.GetActiveCell(9, markDirty: true));

        // Position 0 is the bottom. The last 100 of 300 units touch rows 3 and 4, cells 6 to 9,
        // each refreshed once.
        grid.SetScrollRectPosition(0f);
        StepFrames(2);
        Assert.Equal([6, 7, 8, 9], refreshed[5..]);
    }

    [Fact]
    public void AListViewStacksItemsEndToEndAndClipsThoseOutOfView()
    {
        var list = Make<CSGUIListView>(
            $$"""
            { {{Scrolled}}, "CSGUIListView": { "ViewPort": ".", "Content": "./Content", "ItemPrefab": ["./Item"] },
              "/Item": { "RectTransform": { "SizeDelta": 40 }, "CSGUIListItem": {} } }
            """
        );
        list.RefreshVisible();
        Assert.Equal((-1, -1), (list.TopBound, list.BottomBound));

        List<int> refreshed = [];
        list.OnItemRefreshCallback = (_, index) => refreshed.Add(index);
        // Positions are left alone while items are added and resized, then set in one go: each
        // item starts where the sum of the heights before it ends, 40, then 40 + 60, then 150.
        foreach (float height in new[] { 40f, 60f, 50f, 30f })
            list.CreateItemAppend(0, reposition: false).Require<RectTransform>().SetSize(1, height);
        list.RepositionItems();
        Assert.Equal([0f, -40f, -100f, -150f], list.ItemList.Select(item => item.AnchoredPosition.Y));
        Assert.Equal(180f, list.Require<RectTransform>("Content").Rect.Height);

        Step();
        // Item 2 starts at 100, right on the lower edge of the view, and still counts as visible;
        // item 3 at 150 is switched off and not refreshed.
        Assert.Equal((0, 2), (list.TopBound, list.BottomBound));
        Assert.Equal([true, true, true, false], list.ItemList.Select(item => item.GameObject.ActiveSelf));
        Assert.Equal([0, 1, 2], refreshed);

        Assert.Null(list.GetActiveItem(3, markDirty: true));
        list.MarkItemDirty(1);
        // Index 9 does not exist and is ignored, while GetItem below throws for an index past the
        // end.
        list.MarkItemDirty(9);
        list.RefreshVisible();
        Assert.Equal([0, 1, 2, 1], refreshed);

        list.RemoveItem(0);
        Assert.Equal([0f, -60f, -110f], list.ItemList.Select(item => item.AnchoredPosition.Y));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetItem(3));
    }

    /// <summary>
    /// Items cover 0 to 40, 40 to 100, 100 to 150 and 150 to 180 in a view of 100. Scrolled by 120,
    /// the first two have left and the last two remain; unscrolled, the one that starts at 100 is
    /// included.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0f, 0, 2)]
    [InlineData(true, true, 120f, 2, 3)]
    [InlineData(true, false, 0f, 0, 2)]
    [InlineData(true, false, -60f, 0, 3)]
    [InlineData(false, true, 0f, 0, 2)]
    [InlineData(false, true, 120f, 2, 3)]
    public void AClipperShowsTheItemsInViewAlongEitherAxisAndDirection(
        bool isVertical,
        bool isTopDown,
        float offset,
        int top,
        int bottom
    )
    {
        var clipper = Make<CSGUIListClipper>(
            """
            { "RectTransform": { "SizeDelta": 100 }, "/Content": { "RectTransform": {}, "/A": { "RectTransform": {} }, "/B": { "RectTransform": {} },
              "/C": { "RectTransform": {} }, "/D": { "RectTransform": {} } },
              "CSGUIListClipper": { "ViewPort": ".", "Content": "./Content", "ItemList": ["./Content/A", "./Content/B", "./Content/C", "./Content/D"] } }
            """
        );
        (clipper.IsVertical, clipper.IsTopDown) = (isVertical, isTopDown);
        int axis = isVertical ? 1 : 0;
        // Items run towards negative coordinates when top-down and positive ones otherwise, so the
        // third sits at -100 or at 100.
        float sign = isTopDown ? -1f : 1f;
        float[] starts = [0f, 40f, 100f, 150f];
        float[] sizes = [40f, 60f, 50f, 30f];
        for (int index = 0; index < 4; index++)
        {
            RectTransform item = clipper.ItemList[index];
            Vector2 at = Vector2.Zero;
            at[axis] = sign * starts[index];
            (item.AnchoredPosition, item.SizeDelta) = (at, new Vector2(sizes[index], sizes[index]));
        }
        Vector2 scrolled = Vector2.Zero;
        scrolled[axis] = offset;
        clipper.Content!.AnchoredPosition = scrolled;

        // The flag asks for one pass; the next frame does it and resets the flag.
        clipper.NeedUpdateClip = true;
        Step();
        Assert.Equal((top, bottom, false), (clipper.TopBound, clipper.BottomBound, clipper.NeedUpdateClip));
        Assert.Equal(
            Enumerable.Range(0, 4).Select(index => index >= top && index <= bottom),
            clipper.ItemList.Select(item => item.GameObject.ActiveSelf)
        );
    }

    [Fact]
    public void ASimpleListKeepsItemsItNoLongerNeedsHiddenAndLetsGoWhenDestroyed()
    {
        var list = Make<CSGUISimpleList>(
            """{ "RectTransform": {}, "CSGUISimpleList": { "ItemPrefab": "./Item", "Context": "." }, "/Item": {} }"""
        );
        list.SetListData(3);
        // A shorter list hides the surplus items and keeps them in the cache, so the count stays
        // 3.
        list.SetListData(1);
        Assert.Equal([true, false, false], list.ItemCache.Select(item => item.ActiveSelf));
        // Only the component is destroyed. Its fields can still be read afterwards, which shows
        // that it emptied the cache and no longer holds a live template.
        EngineObject.Destroy(list);
        Step();
        Assert.Equal((0, false), (list.ItemCache.Count, list.ItemPrefab.IsAlive()));
    }

    [Fact]
    public void ATabViewOpensTheFirstPageAndSwapsPagesAndSpritesOnATap()
    {
        var tabs = Make<CSGUITabView>(
            """
            { "RectTransform": {}, "CSGUITabView": { "tabBtnList": ["./A", "./B"], "tabBtnPageList": ["./PageA", "./PageB"] },
              "/A": { "RectTransform": {}, "Image": {}, "Button": {} }, "/B": { "RectTransform": {}, "Image": {}, "Button": {} },
              "/PageA": {}, "/PageB": {} }
            """
        );
        (tabs.selecteSprite, tabs.UnSelecteSprite) = (Sprite("on"), Sprite("off"));
        List<int> tapped = [];
        // The callback must be set before the first frame, since that frame opens page 0 and
        // reports it. Tapping the open tab again is reported too, hence the second 1.
        tabs.SetOnClickEvent(tapped.Add);
        Step();
        tabs.OnTabBtnClick(1);
        tabs.OnTabBtnClick(1);
        Assert.Equal([0, 1, 1], tapped);
        Assert.Equal(
            ("off", "on", false, true),
            (
                tabs.tabBtnList[0].Require<Image>().OverrideSprite.OrNull()?.Name,
                tabs.tabBtnList[1].Require<Image>().OverrideSprite.OrNull()?.Name,
                tabs.tabBtnPageList[0].ActiveSelf,
                tabs.tabBtnPageList[1].ActiveSelf
            )
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => tabs.SetOnSelected(2));
    }

    [Fact]
    public void AListViewGrowsByLinesAndNeverBelowItsDesign()
    {
        var list = Make<ListView>("""{ "RectTransform": { "SizeDelta": 200 }, "ListView": {} }""");
        list.InitPartData(new(100f, 100f), new(10f, 10f), new(0f, 0f, 5f, 5f), GridConstraint.FixedColumns, 3);
        list.SetItemModel(new GameObject());
        for (int count = 0; count < 4; count++)
            list.PushBackDefaultItem();
        // Four items in three columns fill two lines: 2 * 100 + 10 between them + 5 + 5 at the
        // edges = 220. Seven items fill three lines: 300 + 20 + 10 = 330.
        Assert.Equal(220f, list.RectTransform.Rect.Height);
        for (int count = 4; count < 7; count++)
            list.PushBackDefaultItem();
        Assert.Equal(330f, list.RectTransform.Rect.Height);
        // Seven items have indices 0 to 6, so 7 cannot be removed, and 8 is too far even for
        // adding. Both calls log and leave the list as it was.
        list.RemoveItemByIndex(7);
        Log.Expect("remove an invalid index");
        Assert.Null(list.AddItemByIndex(new GameObject(), 8));
        Log.Expect("add an invalid index item to list view!");
        Assert.Null(list.GetItemByIndex(-1));
        list.RemoveAllItems();
        // An empty list falls back to the height of its template, 200.
        Assert.Equal(200f, list.RectTransform.Rect.Height);
    }

    [Fact]
    public void AnOpenTreeNodePushesTheNextAsItsItemsChange()
    {
        const string Node =
            """{ "RectTransform": { "SizeDelta": 60 }, "TreeNode": { "layout": "./Items" }, "/Items": { "GridLayout": { "CellSize": 40, "Spacing": 4 } } }""";
        var tree = Make<TreeListView>(
            $$"""{ "RectTransform": {}, "TreeListView": { "content": "." }, "/A": {{Node}}, "/B": {{Node}} }"""
        );
        // The tree gathers its nodes itself, so a frame must pass before the list of nodes is
        // read.
        Step();
        (TreeNode first, TreeNode second) = (tree.TreeNodeList[0], tree.TreeNodeList[1]);
        first.AddNewNode(new GameObject());
        // The first node is still closed, so its new item takes no room and the second node sits
        // right below the header of 60.
        Assert.Equal(-60f, Top(second));
        first.Require<TouchEvent>().ClickInvoke();
        first.AddNewNode(new GameObject());
        // Open with two items, the node takes 60 + 40 + 4 + 40 = 144; removing one also removes
        // the gap, which leaves 100.
        Assert.Equal(-144f, Top(second));
        first.RemoveAt(0);
        Assert.Equal(-100f, Top(second));
    }

    private static Sprite Sprite(string name) => new(new Texture2D(4, 4) { Name = name });

    /// <summary>
    /// Sorting by index makes the comparison independent of the order of the children, which need
    /// not follow the rows once cells are reused.
    /// </summary>
    private static IEnumerable<TableViewItem> Cells(TableView table) =>
        table.GetComponentsInChildren<TableViewItem>().OrderBy(cell => cell.Index);
}
