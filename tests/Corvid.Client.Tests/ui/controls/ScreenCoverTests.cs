/*
 * Checks the covers that lie over the screen: masks and blockers that pass some clicks on, and the
 * power saving mode that starts after a long time without touch. Input is fed as a real mouse
 * press through Tap, so the whole event path from pointer to button is exercised. The power saving
 * tests step frames of one second to cross the long wait, and Phone stands in for the Java side to
 * record brightness. The mode flag is static, so it belongs to the class and not to one made
 * component.
 */
using CorvidEngine.Devices;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class ScreenCoverTests : ControlTest
{
    private const string Area = """ "RectTransform": { "Anchors": "Stretch" } """;
    /// <summary>
    /// A and B both stretch over the whole root, so one tap point lies on both; B is the later
    /// sibling and therefore on top.
    /// </summary>
    private const string Buttons =
        $$""" {{Area}}, "/A": { {{Area}}, "Image": {}, "Button": {} }, "/B": { {{Area}}, "Image": {}, "Button": {} } """;

    /// <summary>
    /// A bare ImageMask passes the click to both buttons, B first. With filterPanel set to A, just
    /// B hears it, while a UIEventBlocker focused on A does the reverse and lets A alone be
    /// clicked.
    /// </summary>
    [Theory]
    [InlineData(""" "ImageMask": {} """, "B A")]
    [InlineData(""" "ImageMask": { "filterPanel": "../A" } """, "B")]
    [InlineData(""" "Image": {}, "UIEventBlocker": { "FocusedGameObjects": ["../A"] } """, "A")]
    public void ACoverLetsAClickThroughToSomeOfWhatLiesBeneath(string cover, string expected)
    {
        // The JSON refers to the cover components by type name, so their assembly is registered
        // before Make reads it.
        TypeRegistry.Register(typeof(ImageMask).Assembly);
        var root = Make<RectTransform>($$"""{ {{Buttons}}, "/Cover": { {{Area}}, {{cover}} } }""");
        List<string> clicked = [];
        foreach (Button button in root.GetComponentsInChildren<Button>())
            button.Clicked.AddListener(() => clicked.Add(button.Name));
        Tap();
        Assert.Equal(expected, string.Join(' ', clicked));
    }

    [Fact]
    public void ACoverTellsWhatItLetThroughAndWhatItHeldOnEveryPassOfATap()
    {
        TypeRegistry.Register(typeof(UIEventBlocker).Assembly);
        var root = Make<RectTransform>(
            $$"""{ {{Buttons}}, "/Cover": { {{Area}}, "Image": {}, "UIEventBlocker": { "FocusedGameObjects": ["../A"] } } }"""
        );
        var blocker = root.Require<UIEventBlocker>("Cover");
        List<string> heard = [];
        blocker.Hitted.AddListener(target => heard.Add("hit " + target.Name));
        blocker.Missed.AddListener(target => heard.Add("miss " + target.Name));
        Tap();

        // Down, up, then the click's submit pass and its click pass; the cover never names itself.
        string[] pass = ["miss B", "hit A"];
        Assert.Equal([.. pass, .. pass, .. pass, .. pass], heard);
    }

    [Fact]
    public void PowerSavingBeginsTwelveHoursAfterATouchAndEndsWithTheNext()
    {
        var saver = Make<SavePowerModeSet>(
            """{ "SavePowerModeSet": { "maskImg": "./Mask" }, "/Mask": { "Button": {} } }"""
        );
        // Raising the limit on a frame's delta lets each one-second frame count in full; with a
        // lower limit the wait would take more frames than the arithmetic below allows.
        Time.MaximumDelta = 1f;
        // The touch starts the count. Five frames before its end the mode must still be off, and
        // ten frames later, five past the end, it must be on.
        Tap();
        StepFrames(SavePowerModeSet.myTime - 5, 1f);
        Assert.False(SavePowerModeSet.isSaveMode);
        StepFrames(10, 1f);
        Assert.True(SavePowerModeSet.isSaveMode);

        Tap();
        Assert.Equal(
            (false, 30, true),
            (
                SavePowerModeSet.isSaveMode,
                Application.TargetFrameRate,
                saver.Require<Button>("Mask").GameObject.ActiveSelf
            )
        );
    }

    [Fact]
    public void ALateTouchRestartsTheCountAndASwitchedOffModeCancelsIt()
    {
        var saver = Make<SavePowerModeSet>("""{ "SavePowerModeSet": {} }""");
        Time.MaximumDelta = 1f;
        StepFrames(10, 1f);
        // Without a first touch the ten seconds leave the remaining time untouched.
        Assert.Equal(SavePowerModeSet.myTime, saver.coolTime);

        Tap();
        StepFrames(SavePowerModeSet.myTime - 2, 1f);
        Assert.InRange(saver.coolTime, 1, 3);
        Tap();
        // The ranges allow for the frames that Tap itself steps, which also use up a little of the
        // count.
        Assert.InRange(saver.coolTime, SavePowerModeSet.myTime - 3, SavePowerModeSet.myTime);

        // With the mode set to 0 even a wait longer than the whole count must not begin power
        // saving, and the later touch must leave the count near its full length.
        SavePowerModeSet.SetModeSetValue(0);
        StepFrames(SavePowerModeSet.myTime + 10, 1f);
        Assert.False(SavePowerModeSet.isSaveMode);
        Tap();
        StepFrames(5, 1f);
        Assert.InRange(saver.coolTime, SavePowerModeSet.myTime - 10, SavePowerModeSet.myTime);
    }

    [Fact]
    public void TheScreenDimsInPowerSavingAndLightsUpAtTheTouchTheBackgroundOrTheReturnToIt()
    {
        var phone = new Phone();
        // The bridge is installed before the component is made, so that its calls reach this phone
        // from the start.
        Java.Bridge = phone;
        Make<SavePowerModeSet>("""{ "SavePowerModeSet": {} }""");
        Time.MaximumDelta = 1f;
        Tap();
        StepFrames(SavePowerModeSet.myTime + 5, 1f);
        Application.SetFocused(false);
        Application.SetFocused(true);
        Application.SetPaused(true);
        Application.SetPaused(false);
        Tap();
        Application.SetPaused(true);
        // The start of the mode is followed by six focus, pause and touch events, yet four writes
        // are expected in total. The list therefore pins repeats as well as values: an extra write
        // at any of these events fails the test.
        Assert.Equal([0.1f, 0.1f, 0.5f, 0.5f], phone.Brightness);
    }

    [Fact]
    public void TheLowResolutionIsThreeFifthsOfTheRecordedScreenAndFillsIt()
    {
        // The component is made after the size is reported, so this is the screen it can record.
        // Three fifths of 1920 by 1080 is 1152 by 648, and mode 0 must bring back the recorded
        // size.
        Screen.ReportSize(1920, 1080);
        Make<SavePowerModeSet>("""{ "SavePowerModeSet": {} }""");
        Step(2);
        UIHelper.SaveModeChange(1);
        Assert.Equal((1152, 648, true), (Screen.Width, Screen.Height, Screen.FullScreen));
        UIHelper.SaveModeChange(0);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));
    }

    /// <summary>A phone whose activity runs each posted task at once and keeps every brightness that its window is given.</summary>
    private sealed class Phone : IJavaBridge, IJavaObject
    {
        /// <summary>
        /// NaN until a screenBrightness field is set, so attributes applied without one would show
        /// up in the list as a value that matches no expected number.
        /// </summary>
        private float _pending = float.NaN;

        public List<float> Brightness { get; } = [];

        public IJavaObject CurrentActivity => this;

        public IJavaObject FindClass(string className) => this;

        public IJavaObject Create(string className, params object?[] arguments) => this;

        public object? Call(string method, params object?[] arguments)
        {
            // Brightness counts when setAttributes is called, not when the field is written. Other
            // calls return the phone itself, so a chain of Java lookups goes on and its result
            // still matches the Phone pattern here.
            switch (method, arguments)
            {
                case ("runOnUiThread", [Action task]):
                    task();
                    return null;
                case ("setAttributes", [Phone]):
                    Brightness.Add(_pending);
                    return null;
                default:
                    return this;
            }
        }

        public object? GetField(string field) => null;

        public void SetField(string field, object? value) =>
            _pending = field == "screenBrightness" ? (float)value! : _pending;

        public void Dispose() { }
    }

    private void Tap()
    {
        // Press and release each get a frame of their own; set within the same frame, the press
        // could be gone before the input is read.
        Step();
        InputFeed.MoveMouse(new Vector2(100f, 100f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        Step();
        InputFeed.SetMouseButton(MouseButton.Left, false);
        Step();
    }
}
