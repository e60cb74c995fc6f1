/*
 * Covers filling bags, simple lists and single slots through a window, where child 0 is the bag, 1
 * the list and 2 a cell. That cell is also the template for the other two. Results are read from
 * the created BagGridItem components or from what the script's callback recorded.
 */
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class ChildListTests : WidgetTest
{
    private readonly CSGUIWindowLua _window;

    public ChildListTests() =>
        _window = Open<CSGUIWindowLua>(
            """
            { "RectTransform": {}, "CSGUIWindowLua": { "ChildTransformArray": ["./Bag", "./List", "./Cell"] },
              "/Bag": { "RectTransform": {}, "BagScrollView": { "slotItem": "/Cell", "content": ".", "ContentRectTransform": "." } },
              "/List": { "RectTransform": {}, "CSGUISimpleList": { "ItemPrefab": "/Cell", "Context": "." } },
              "/Cell": { "RectTransform": {}, "BagGridItem": { "txtCount": "./Count", "newFlag": "./New" }, "/Count": { "RectTransform": {}, "Text": {} }, "/New": {} } }
            """
        );

    [Fact]
    public void RecordsFillABagInOrderOrAtTheCellsThatTheyName()
    {
        BagScrollView bag = _window.Require<BagScrollView>("Bag");
        bag.CreateGridsWithSize(1, 4);
        // Without a 1005 entry, records go to cells in order, so 10 and 11 take cells 0 and 1. In
        // the refresh, 1005 names the cell: 23 goes to cell 3 and 20 to cell 0. Cell 1 keeps 11
        // and the untouched cell 2 stays at -1.
        _window.SetChildBagScrollView_InitSlotArray(0, [new() { [1001] = 10 }, new() { [1001] = 11 }]);
        _window.SetChildBagScrollView_RefreshSlotArray(
            0,
            [new() { [1001] = 23, [1005] = 3 }, new() { [1001] = 20, [1005] = 0 }]
        );
        Assert.Equal([20, 11, -1, 23], bag.GetComponentsInChildren<BagGridItem>().Select(cell => cell.itemId));
    }

    [Fact]
    public void ASimpleListCountsFromOneWhenFilledAndFromZeroWhenRefreshed()
    {
        // Filling with three reports 1, 2, 3; the refresh reports 0; filling with one reports 1.
        // The last call names no window yet still reaches the callback.
        Run(
            """
            seen = ''
            CS.BindWindow(ui, { OnSimpleRefresh = function(_, item, index) seen = seen .. index end })
            ui:SetChildSimpleListAndWinlua(1, 3, ui) ui:SetChildRefreshList(1, 0) ui:SetChildSimpleList(1, 1)
            """
        );
        Assert.Equal("12301", Show("seen"));
    }

    [Fact]
    public void SlotPartsGoByNumberAndAnUnknownNumberChangesNothing()
    {
        // Part 1 is the count text, 2 the item id and 7 the new flag. Part 8 is unknown as a text,
        // so "x" must not show up anywhere checked.
        UIHelper.CSGUIWindowLua_SetSlotItemNumber(_window, 2, 1, 7);
        UIHelper.CSGUIWindowLua_SetSlotItemNumber(_window, 2, 2, 1201);
        UIHelper.CSGUIWindowLua_SetSlotItemActive(_window, 2, 7, false);
        UIHelper.CSGUIWindowLua_SetSlotItemText(_window, 2, 8, "x");
        BagGridItem cell = _window.Require<BagGridItem>("Cell");
        Assert.Equal(
            ("7", 1201, false),
            (cell.Require<Text>("Count").Content, cell.itemId, cell.Require<Transform>("New").GameObject.ActiveSelf)
        );
    }
}
