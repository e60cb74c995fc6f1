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

        window.Call("Picked", 3, true);
        Run("function view:Picked(index, on) self.heard[#self.heard + 1] = index .. tostring(on) end");
        window.Call("Picked", 4, false);
        Assert.Equal("4false", Show("table.concat(view.heard, ',')"));

        window.Close();
        Assert.True(window.IsKilling);
        window.Call("Picked", 5, true);
        Assert.Equal("4false", Show("table.concat(view.heard, ',')"));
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

        window.SetVisibleCull(true);

        var raycaster = Assert.Single(window.m_Raycasters);
        Assert.False(raycaster.Enabled);
        window.SetVisibleCull(false);
        Assert.True(raycaster.Enabled);
    }
}
