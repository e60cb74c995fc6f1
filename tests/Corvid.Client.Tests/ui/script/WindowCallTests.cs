/*
 * Runs Lua-driven windows through calls, life cycle, sprites, culling and control forwarding. Each
 * test opens a window from a JSON template as the global "ui", binds a Lua table to it where it
 * needs callbacks, then drives the window from C#. What the table heard is collected in a Lua list
 * and read back as one joined string, so the order and number of calls are checked together.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class WindowCallTests : WidgetTest
{
    private const string Window = """
        { "RectTransform": {}, "CSGUIWindowLua": { "assetBundleName": "" } }
        """;

    [Fact]
    public void AMissingFunctionIsSoughtAgainAndAClosingWindowCallsNothing()
    {
        var window = Open<CSGUIWindowLua>(Window);
        Run("view = { heard = {} } CS.BindWindow(ui, view)");

        // The table has no Picked yet, so this call must pass silently and must not be remembered
        // as missing: the function defined next is found by the second call.
        window.Call("Picked", 3, true);
        Run("function view:Picked(index, on) self.heard[#self.heard + 1] = index .. tostring(on) end");
        window.Call("Picked", 4, false);
        Assert.Equal("4false", Show("table.concat(view.heard, ',')"));

        window.Close();
        Assert.True(window.IsKilling);
        // Close marks the window as being killed at once, and from then on a call is dropped
        // although the table still has Picked. The list therefore stays at "4false".
        window.Call("Picked", 5, true);
        Assert.Equal("4false", Show("table.concat(view.heard, ',')"));
    }

    [Fact]
    public void TheLifeCycleCallsOnlyWhatTheFlagsAskAndSkipsWhatTheTableLacks()
    {
        var window = Open<CSGUIWindowLua>(Window);
        Run("heard = {} CS.BindWindow(ui, { OnDisable = function(self) heard[#heard + 1] = 'off' end })");

        // Before SetupMonoEvent has run, switching the window off and on reaches no Lua function,
        // even though the table has OnDisable.
        window.SetActive(false);
        window.SetActive(true);
        Assert.Equal("", Show("table.concat(heard, ',')"));

        // Three flags are set, but the table holds only OnDisable. The callbacks it lacks are
        // passed over without an error, and "off" is heard once.
        Run("ui:SetupMonoEvent(true, false, true, true)");
        window.SetActive(false);
        window.SetActive(true);
        Step();
        Assert.Equal("off", Show("table.concat(heard, ',')"));
    }

    [Fact]
    public void ASpriteIndexBelowZeroGivesTheImageItsOwnSpriteBack()
    {
        var window = Open<CSGUIWindowLua>(
            """
            { "RectTransform": {}, "CSGUIWindowLua": { "assetBundleName": "", "ChildTransformArray": ["./Icon"] },
              "/Icon": { "RectTransform": {}, "Image": {} } }
            """
        );
        Image image = window.GetChildComponent<Image>(0)!;
        // The override has to be set first, or the null check at the end would hold without the
        // call doing anything.
        image.OverrideSprite = new Sprite(Texture2D.White, new Rect(0f, 0f, 1f, 1f), Vector2.Zero, pixelsPerUnit: 1f);

        Run("ui:SetChildSpriteByPrefabIndex(0, -1, false)");
        Assert.Null(image.OverrideSprite);
    }

    [Fact]
    public void CullingAThreeDViewFillsAnEmptyRaycasterListFromItsChildrenFirst()
    {
        var window = Open<CSGUIWindowLua3DView>(
            """
            { "RectTransform": {}, "CSGUIWindowLua3DView": { "assetBundleName": "" },
              "/Pick": { "RectTransform": {}, "GraphicRaycaster": {} } }
            """
        );

        Vector3 home = window.Transform.LocalPosition;
        // The template names no raycasters, so the list is filled from the children before they
        // are switched off. Culling leaves the window's local position as it was.
        window.SetVisibleCull(true);

        var raycaster = Assert.Single(window.m_Raycasters);
        Assert.Equal((false, home), (raycaster.Enabled, window.Transform.LocalPosition));
        window.SetVisibleCull(false);
        Assert.True(raycaster.Enabled);
    }

    [Fact]
    public void ForwardersPassControlValuesToTheNamedFunctionsOfTheirWindow()
    {
        var window = Open<CSGUIWindowLua>(
            """
            { "RectTransform": {}, "CSGUIWindowLua": { "assetBundleName": "" },
              "CSGUILuaEvent": {}, "CSGUILuaEventGeneric": { "functionName_2": "Picked" } }
            """
        );
        Run(
            """
            heard = {}
            local function note(word) return function(self, value) heard[#heard + 1] = word .. tostring(value) end end
            CS.BindWindow(ui, { Picked = note 'picked ', InputFieldOnEndEditFunc = note 'typed ', ScrollRectOnValueChange = note 'scrolled' })
            """
        );

        var generic = window.Require<CSGUILuaEventGeneric>();
        generic.CallLuaInt_2(7);
        // Only functionName_2 is set, so slot 1 has no function to call and "unnamed" is not
        // heard. InputFieldOnValueChange below likewise finds no function in the table.
        generic.CallLuaString_1("unnamed");
        window.Require<CSGUILuaEvent>().InputFieldOnEndEdit("名");
        window.Require<CSGUILuaEvent>().InputFieldOnValueChange("no such function");
        Assert.Equal("picked 7,typed 名", Show("table.concat(heard, ',')"));
    }
}
