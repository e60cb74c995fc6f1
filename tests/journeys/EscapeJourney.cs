using CorvidEngine.Inputs;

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
        ("lua.hero.mount_window", Key.V),
        ("lua.gallery.controls", Key.F9),
        ("lua.devtools.panels", Key.F12),
    ];

    private const string Dialog = "lua.core.dialog";
    private const string MainScreen = "lua.hud.main_window";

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
        }
        Scripts.DoString($"require('{Dialog}'):Open('旅途劳顿，歇一歇吧', '好')");
        WaitUntil(() => IsOpen(Dialog));
        StepSeconds(0.5f);
        Screenshot("all-open");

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

    private static bool IsOpen(string module) => Scripts.DoString<bool>($"return require('{module}'):IsOpen()");
}
