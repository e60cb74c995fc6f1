using ActorSystem;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace Corvid.Journeys;

/// <summary>The player opens every window and panel of the sample, then closes them with Escape, the top one at each press.</summary>
public sealed class EscapeJourney : SampleJourney
{
    // Each with the key that opens it, in the order they are opened.
    private static readonly (string Module, Key Key)[] Windows =
    [
        ("lua.bag.bag_window", Key.B),
        ("lua.hero.character_window", Key.C),
        ("lua.map.area_map", Key.M),
        ("lua.chat.chat_window", Key.T),
        (MountWindow, Key.V),
        ("lua.gallery.controls", Key.F9),
        ("lua.devtools.panels", Key.F12),
    ];

    private const string Dialog = "lua.core.dialog";
    private const string MainScreen = "lua.hud.main_window";
    private const string MountWindow = "lua.hero.mount_window";
    private const string Ranking = "lua.ranking.ranking_window";

    protected override void Play()
    {
        EnterWorld();

        // With nothing open, Escape leaves the main screen as it is.
        PressKeys(Key.Escape);
        Step(3);
        Assert.True(IsOpen(MainScreen));

        foreach ((string module, Key key) in Windows)
        {
            PressKeys(key);
            WaitUntil(() => IsOpen(module), description: module);
            if (module == MountWindow)
                AssertTheFigures("mount-on-top", covered: false);
        }
        Scripts.DoString($"require('{Dialog}'):Open('旅途劳顿，歇一歇吧', '好')");
        WaitUntil(() => IsOpen(Dialog));
        StepSeconds(0.5f);
        Screenshot("all-open");
        AssertTheFigures("mount-covered", covered: true);

        foreach (string module in new[] { Dialog }.Concat(Windows.Reverse().Select(window => window.Module)))
        {
            PressKeys(Key.Escape);
            Assert.False(IsOpen(module), $"Escape left {module} open.");
            Assert.All(Windows.TakeWhile(window => window.Module != module), window =>
                Assert.True(IsOpen(window.Module))
            );
        }
        PressKeys(Key.Escape);
        StepSeconds(0.5f);
        Assert.True(IsOpen(MainScreen));
        Screenshot("all-closed");

        // A second button that is given a callback closes the message and calls it, instead of quitting.
        Scripts.DoString(
            $"require('{Dialog}'):Open('再歇一会儿吗？', '好', function() choice = 'first' end, '不了', function() choice = 'second' end)"
        );
        WaitUntil(() => IsOpen(Dialog));
        Click("Buttons/Quit");
        WaitUntil(() => !IsOpen(Dialog));
        Assert.Equal("second", Scripts.GetGlobal<string>("choice"));
        StepSeconds(0.5f);

        // The champion beside the roll of heroes is drawn in its window's place too, and the gallery covers it.
        Click("Menu/Ranking");
        WaitUntil(() => IsOpen(Ranking) && GameObject.FindAllOfType<UIActor>().Count == 1);
        UIActor champion = GameObject.FindAllOfType<UIActor>().Single();
        WaitUntil(() => champion.IsBodyLoaded && champion.GetComponentInChildren<UIActorStage>() is not null, 10f);
        StepSeconds(0.5f);
        Camera view = champion.GetComponentInChildren<Camera>()!;
        RectTransform panel = GameObject
            .FindAllOfType<RecyclingScrollerLua>()
            .Single()
            .Transform.Parent!.Require<RectTransform>("Champion");
        AssertFiguresShown("champion-on-top", view, panel, covered: false);
        PressKeys(Key.F9);
        WaitUntil(() => IsOpen("lua.gallery.controls"));
        StepSeconds(0.5f);
        AssertFiguresShown("champion-covered", view, panel, covered: true);
        PressKeys(Key.Escape);
        PressKeys(Key.Escape);
        Assert.False(IsOpen(Ranking));

        // The hero's full-screen stage has a back button in place of a close button, and Escape takes it back to the
        // hero's window, with the world shown again.
        PressKeys(Key.C);
        Click("Skill");
        WaitUntil(() => Shows("再次释放"));
        StepSeconds(0.5f);
        PressKeys(Key.Escape);
        WaitUntil(() => !Shows("再次释放"), 2f);
        Assert.True(GameFrame.mainMapCamera!.Enabled);
        Assert.True(IsOpen(Windows[1].Module));
        PressKeys(Key.Escape);
        Assert.False(IsOpen(Windows[1].Module));

        // Escape leaves the duel, even before it is over, and gives the player the keys back.
        StepSeconds(0.5f);
        Click("Duel");
        WaitUntil(() => Shows("跳过"));
        PressKeys(Key.Escape);
        Assert.False(IsOpen("lua.story.duel"));
        PressKeys(Windows[0].Key);
        WaitUntil(() => IsOpen(Windows[0].Module));
        PressKeys(Key.Escape);

        // A hidden gallery is passed over, and stays as it was left.
        PressKeys(Key.B);
        WaitUntil(() => IsOpen(Windows[0].Module));
        PressKeys(Key.F9);
        WaitUntil(() => IsOpen("lua.gallery.controls"));
        PressKeys(Key.F9);
        PressKeys(Key.Escape);
        Assert.False(IsOpen(Windows[0].Module));
        Assert.True(Scripts.DoString<bool>("return require('lua.gallery.controls').ui ~= nil"));
        PressKeys(Key.F9);
        Assert.True(IsOpen("lua.gallery.controls"));
        PressKeys(Key.Escape);
        Assert.False(IsOpen("lua.gallery.controls"));
    }

    /// <summary>
    /// The figures of the mount window are drawn in the window's place among the windows: seen over its panels while it
    /// is on top, and hidden by the windows opened over it. Whether they show is told by the frame's pixels with the show
    /// case camera seeing its figures and seeing nothing.
    /// </summary>
    private void AssertTheFigures(string label, bool covered)
    {
        WaitUntil(
            () =>
                GameObject.FindAllOfType<CSGUI3DDisplayStandUIComponent>() is { Count: 2 } stands
                && stands.TrueForAll(stand => stand.Preview is { } figure && figure.IsBodyReady()),
            10f
        );
        StepSeconds(0.5f);
        Camera camera = GameObject.FindAllOfType<CSGUI3DShowCase>().Single().gui3DCamera;

        // The stands' views lie in the panels of the window's body, on its frame.
        var frame = GameObject
            .FindAllOfType<CSGUI3DDisplayStandUIComponent>()[0]
            .Transform.Parent!.Parent!.Parent!.Require<RectTransform>();
        AssertFiguresShown(label, camera, frame, covered);

        // What the windows below raise among their own panels, such as the hero's stage, stays below this window.
        Transform window = frame.Transform.Parent!;
        int place = window.GetComponent<Canvas>()!.SortingOrder;
        foreach (Transform below in window.Parent!.Children.ToArray().TakeWhile(child => child != window))
        {
            Assert.All(below.GameObject.GetComponentsInChildren<Canvas>(), canvas =>
                Assert.True(canvas.SortingOrder < place, $"{canvas.Name} of {below.Name} sorts over the mount window.")
            );
        }
    }

    /// <summary>
    /// Whether the figures that <paramref name="camera"/> sees show in <paramref name="frame"/> is told by the frame's
    /// pixels with the camera seeing its figures and seeing nothing.
    /// </summary>
    private void AssertFiguresShown(string label, Camera camera, RectTransform frame, bool covered)
    {
        if (Screenshot(label) is not { } shown)
            return;

        LayerMask sees = camera.CullingMask;
        camera.CullingMask = 0;
        Picture? bare = Screenshot($"{label}-bare");
        camera.CullingMask = sees;

        Span<Vector3> corners = stackalloc Vector3[4];
        frame.GetWorldCorners(corners);
        Camera? interfaceCamera = frame.GetComponentInParent<Canvas>()!.EventCamera;
        Vector2 low = RectUtility.WorldToScreenPoint(interfaceCamera, corners[0]);
        Vector2 high = RectUtility.WorldToScreenPoint(interfaceCamera, corners[2]);
        int changed = 0,
            looked = 0;
        for (int y = Math.Max((int)low.Y, 0); y < Math.Min((int)high.Y, shown.Height); y++)
        {
            for (int x = Math.Max((int)low.X, 0); x < Math.Min((int)high.X, shown.Width); x++)
            {
                looked++;
                (Color32 with, Color32 without) = (shown[x, y], bare![x, y]);
                if (Math.Abs(with.R - without.R) + Math.Abs(with.G - without.G) + Math.Abs(with.B - without.B) > 90)
                    changed++;
            }
        }
        float share = changed / (float)Math.Max(looked, 1);
        if (covered)
            Assert.True(share < 0.002f, $"{share:P1} of {frame.Name} shows its figures through the windows over it.");
        else
            Assert.True(share > 0.03f, $"Only {share:P1} of {frame.Name} shows its figures.");
    }

    private static bool IsOpen(string module) => Scripts.DoString<bool>($"return require('{module}'):IsOpen()");
}
