/*
 * Tests a map that draws points, joins neighbours with lines and lights both up to a progress.
 * Each test opens a window from a template, passes points to SetPointData together with the
 * progress, then reads the sprites and places from the map's two caches or the calls its script
 * view recorded. SetHL changes the progress alone, without new points. Progress and script numbers
 * count from 1, GetElement from 0.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class PointLineMapTests : WidgetTest
{
    /// <summary>
    /// The sprites are told apart by name, which they take from their texture; States prints that
    /// name.
    /// </summary>
    private static readonly Sprite On = new(new Texture2D(4, 4) { Name = "on" });
    private static readonly Sprite Off = new(new Texture2D(4, 4) { Name = "off" });

    /// <summary>
    /// A point carries its image on the child Pic, a line on itself. The line's width of 4 must
    /// survive when it is stretched. The window is handed over by hand, as the script calls go to
    /// the view bound to it.
    /// </summary>
    private CSGUIPointLineMap MakeMap()
    {
        var window = Open<CSGUIWindowLua>(
            """{ "RectTransform": {}, "CSGUIWindowLua": { "assetBundleName": "" }, "/Route": { "RectTransform": {}, "CSGUIPointLineMap": { "Context": "./Context", "Point": "./Point", "Line": "./Line", "pointEffectId": 0, "lineEffectId": 0 }, "/Context": { "RectTransform": {} }, "/Point": { "RectTransform": {}, "/Pic": { "RectTransform": {}, "Image": {} } }, "/Line": { "RectTransform": { "sizeDelta": [4, 1] }, "Image": {} } } }"""
        );
        var map = window.Require<CSGUIPointLineMap>("Route");
        map.winlua = window;
        (map.ActivePointSprite, map.DeactivePointSprite, map.ActiveLineSprite, map.DeactiveLineSprite) = (
            On,
            Off,
            On,
            Off
        );
        return map;
    }

    /// <summary>
    /// Keys 1 and 2 hold X and Y. They stay objects so that a test can pass integers, fractions or
    /// text.
    /// </summary>
    private static DataProp[] Points(params (object X, object Y)[] points) =>
        [.. points.Select(point => new DataProp { [1] = point.X, [2] = point.Y })];

    /// <summary>
    /// Gives one word for each cached element: "hidden" when inactive, else its override sprite's
    /// name, or "-" when it has none.
    /// </summary>
    private static string States(Dictionary<int, CSGUIPointLineMap.ElementData> cache) =>
        string.Join(
            " ",
            cache.Values.Select(element =>
                element.go.ActiveSelf ? element.img.OverrideSprite.OrNull()?.Name ?? "-" : "hidden"
            )
        );

    [Fact]
    public void LinesJoinThePointsAndLightUpToTheProgress()
    {
        CSGUIPointLineMap map = MakeMap();
        map.SetPointData(Points((0, 0), (100, 0), (100, 100)), 2);

        Assert.Equal(("on on off", "on off"), (States(map.PointCache), States(map.LineCache)));
        RectTransform first = map.GetElement(0, isPoint: false)!.Transform.Require<RectTransform>();
        RectTransform second = map.GetElement(1, isPoint: false)!.Transform.Require<RectTransform>();
        // A line sits halfway between its ends: (0, 0) and (100, 0) give (50, 0).
        Assert.Equal(new Vector2(50f, 0f), first.AnchoredPosition);
        // A turn of -90 degrees reads back as 270.
        Assert.Equal(270f, first.LocalEulerAngles.Z, 0.01f);
        Assert.Equal((new Vector2(100f, 50f), 0f), (second.AnchoredPosition, second.LocalEulerAngles.Z));
        // Lines are stretched along their height, so the vertical one needs no turn and only its
        // height becomes the distance of 100.
        Assert.Equal((new Vector2(4f, 100f), 100f), (second.SizeDelta, map.LineCache[1].length));
        // A point has no length and reports -1. Three points make two lines, so index 2 finds
        // none.
        Assert.Equal(-1f, map.PointCache[0].length);
        Assert.Null(map.GetElement(2, isPoint: false));

        map.SetHL(3);
        Assert.Equal(("on on on", "on on"), (States(map.PointCache), States(map.LineCache)));
    }

    [Fact]
    public void TheScriptHearsOfEveryElementAndAProgressReportsOnlyWhatItReaches()
    {
        CSGUIPointLineMap map = MakeMap();
        Run(
            """
            view = { heard = {} }
            CS.BindWindow(ui, view)
            function view:MapPointCall(o, n, on) self.heard[#self.heard + 1] = 'p' .. n .. tostring(on) end
            function view:MapLineCall(o, n, on) self.heard[#self.heard + 1] = 'l' .. n .. tostring(on) end
            """
        );
        map.SetPointData(Points((0, 0), (100, 0), (100, 100)), 2);
        // Each point is reported after the line that leaves it, so the last point comes alone.
        Assert.Equal("l1true,p1true,l2false,p2true,p3false", Show("table.concat(view.heard, ',')"));

        Run("view.heard = {}");
        map.SetHL(3);
        // Point 2, then line 2 that ends at point 3, then point 3.
        Assert.Equal("l2true,p3true", Show("table.concat(view.heard, ',')"));
    }

    [Fact]
    public void FewerPointsHideTheSurplusAndKeepIt()
    {
        CSGUIPointLineMap map = MakeMap();
        map.SetPointData(Points((0, 0), (10, 0), (20, 0), (30, 0), (40, 0)), 5);
        GameObject fifth = map.GetElement(4, isPoint: true)!;

        // Progress 1 lights just the first point; the line to the second stays off. The three
        // spare points and lines are hidden, not destroyed.
        map.SetPointData(Points((0, 0), (0, 10)), 1);

        Assert.Equal(
            ("on off hidden hidden hidden", "off hidden hidden hidden"),
            (States(map.PointCache), States(map.LineCache))
        );
        Assert.Same(fifth, map.GetElement(4, isPoint: true));
        // The coordinates shrink to the new two, although the cache still holds five elements.
        Assert.Equal([new Vector2(0f, 0f), new Vector2(0f, 10f)], map.PointDatas);
    }

    [Fact]
    public void ACoordinateWithAFractionIsRefused()
    {
        CSGUIPointLineMap map = MakeMap();
        Assert.Throws<ArgumentException>(() => map.SetPointData(Points((0, 0), (12.5, 3)), 1));
        // Text that reads as a whole number and a double without a fraction are both accepted, and
        // the refused call before does not stop this one.
        map.SetPointData(Points((0, "7"), (12.0, 3)), 1);
        Assert.Equal([new Vector2(0f, 7f), new Vector2(12f, 3f)], map.PointDatas);
    }
}
