/*
 * Tests scrolling lists and grids whose cells are filled by script functions. A test opens a
 * layout, binds a script table to the window and calls InitData; the scroller then calls
 * OnSetCellView for the cells in sight, and the script records those calls for comparison. Cell
 * indexes on the C# side start at 0, while the data numbers handed to the script start at 1.
 */
using CorvidEngine.UI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class ScriptScrollerTests : WidgetTest
{
    /// <summary>
    /// Members without enclosing braces, so that List and Grid can splice them into an object
    /// beside their own component. The height of 200 decides how many cells are in sight.
    /// </summary>
    private const string Scroller =
        """ "RectTransform": { "SizeDelta": [300, 200] }, "ScrollView": {}, "RecyclingScroller": {} """;
    private const string Cell =
        """{ "RectTransform": {}, "CSGUIWidgetBase": {}, "RecyclingScrollerClickCellViewLua": {} }""";
    /// <summary>
    /// The doubled dollar sign makes {{ }} the insertion mark and leaves single braces to the JSON.
    /// The templates lie under an inactive parent, and their order gives the template numbers:
    /// Plain is 0, Tall is 1.
    /// </summary>
    private const string List = $$"""
        { {{Scroller}}, "RecyclingScrollerLua": { "Scroller": ".", "CellViewPrefabs": ["./Off/Plain", "./Off/Tall"] },
          "/Off": { "active": false, "/Plain": {{Cell}}, "/Tall": { "RectTransform": {}, "RecyclingScrollerCellViewLua": {} } } }
        """;
    private const string Grid = $$"""
        { {{Scroller}}, "RecyclingScrollerGridLua": { "Scroller": ".", "Columns": 2, "CellViewPrefabs": ["./Row"] },
          "/Row": { "active": false, "RectTransform": {}, "RecyclingScrollerGridColumn": { "Cells": ["./A", "./B"] }, "/A": {{Cell}}, "/B": {{Cell}} } }
        """;
    /// <summary>
    /// OnSetCellView records the data number and how many further arguments came, and keeps the
    /// last of them in last. Calling taken() returns the record and empties it, so each check sees
    /// just the calls since the previous one.
    /// </summary>
    private const string Script = """
        calls = {}
        local function note(...) calls[#calls + 1] = show(...) end
        view = {}
        function view:OnSetCellView(data, cell, ...) note(data, select('#', ...)) last = select(select('#', ...), ...) end
        function view:CellCall(data) note('click', data) end
        function view:OnScrollEndCall() note('end') end
        function taken() local text = table.concat(calls, ',') calls = {} return text end
        CS.BindWindow(ui, view)
        """;

    [Fact]
    public void TheScriptFillsOnlyWhatIsInSightAndHearsClicksAndTheEnd()
    {
        var list = Open<RecyclingScrollerLua>(List);
        // Cells 80 high in a view of 200 need three to cover it, so three of the 1000 entries are
        // filled.
        Run(Script + " ui:InitData(1000, 80)");
        Assert.Equal("1 1,2 1,3 1", Show("taken()"));
        Step();

        // Index 999 is the last entry, so the view ends on data 998 to 1000 and reports the end.
        // Index 998 holds data 999, hence "click 999". There are still three cells afterwards
        // because they are recycled.
        Run("ui:JumpToDataIndex(999, 0, 0, true, 0, 0, function() arrived = true end)");
        StepFrames(5);
        Assert.IsType<RecyclingScrollerClickCellViewLua>(list.GetActiveCellView(998)).CallCellFunction("CellCall");
        Assert.Equal("998 1,999 1,1000 1,end,click 999 true", Show("taken(), arrived"));
        Assert.Equal(3, list.GetComponentsInChildren<RecyclingCellView>().Length);

        // A cell in sight answers with its widget; one out of sight is noted in the log.
        Assert.Same(list.GetActiveCellView(998)!.mWidget, list.GetActiveCSGUI_Window(998));
        Assert.Null(list.GetActiveCSGUI_Window(3));
        Assert.Equal(new string('>', 47) + "3", Log.Expect(">>>>").Text);
    }

    [Fact]
    public void EntriesChooseTemplateAndSizeAndIncompleteOnesAreSkipped()
    {
        var list = Open<RecyclingScrollerLua>(List);
        // The initial table replaces the size of 10 set before it. Its empty first entry is
        // skipped, so entry 0 falls back to 80, while {1, 50} gives entry 1 the Tall template at
        // height 50.
        Run(
            Script
                + " ui:SetCellCellProperty(0, 1, 10) ui:InitCellCellProperty({ {}, {1, 50}, {1} }) ui:InitData(2, 80)"
        );
        Assert.Equal(
            [80f, 50f],
            list.GetComponentsInChildren<RecyclingCellView>().Select(cell => cell.RectTransform.Rect.Height)
        );
        // Tall has no CSGUIWidgetBase, and what the script receives last for it is its
        // RectTransform.
        Assert.IsType<RectTransform>(Eval<Component>("last"));
    }

    [Fact]
    public void AGridHandsOverWholeRowsAndNumbersItsCellsAcrossThem()
    {
        var grid = Open<RecyclingScrollerGridLua>(Grid);
        // Rows 100 high fit twice, so the function runs once per row with three further arguments,
        // the last belonging to the row's last cell. With two columns, index 3 is the second cell
        // of row 2 and clicks as 4; index 4 would be in row 3, out of sight.
        Run(Script + " ui:InitData(50, 100)");
        Give("cell", grid.GetActiveCellView(3));
        Run("cell:CallCellFunction('CellCall')");
        Assert.Equal("1 3,2 3,click 4 true", Show("taken(), last.gameObject == cell.gameObject"));
        Assert.Null(grid.GetActiveCellView(4));
    }

    [Fact]
    public void AMissingOrFailingFunctionIsLoggedAndTheListGoesOn()
    {
        var list = Open<RecyclingScrollerLua>(List);
        // The assertion fails for the first entry on purpose. The error has to end in the log,
        // leaving the list usable for the refresh below, whose function the table lacks.
        Run(
            "CS.BindWindow(ui, { OnSetCellView = function(_, data) assert(data ~= 1, 'bad row') end }) ui:InitData(2, 80)"
        );
        Log.Expect("bad row");
        list.DoRefreshCellView(1);
        Log.Expect($"unable to find function OnRefreshCellView on window {list.Name}");
    }
}
