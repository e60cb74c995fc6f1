using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class ScreenCoverTests : ControlTest
{
    private const string Area = """ "RectTransform": { "Anchors": "Stretch" } """;
    private const string Buttons =
        $$""" {{Area}}, "/A": { {{Area}}, "Image": {}, "Button": {} }, "/B": { {{Area}}, "Image": {}, "Button": {} } """;

    [Theory]
    [InlineData(""" "ImageMask": {} """, "B A")]
    [InlineData(""" "ImageMask": { "filterPanel": "../A" } """, "B")]
    [InlineData(""" "Image": {}, "UIEventBlocker": { "FocusedGameObjects": ["../A"] } """, "A")]
    public void ACoverLetsAClickThroughToSomeOfWhatLiesBeneath(string cover, string expected)
    {
        TypeRegistry.Register(typeof(ImageMask).Assembly);
        var root = Make<RectTransform>($$"""{ {{Buttons}}, "/Cover": { {{Area}}, {{cover}} } }""");
        List<string> clicked = [];
        foreach (Button button in root.GetComponentsInChildren<Button>())
            button.Clicked.AddListener(() => clicked.Add(button.Name));
        Tap();
        Assert.Equal(expected, string.Join(' ', clicked.Distinct()));
    }

    [Fact]
    public void PowerSavingBeginsTwelveHoursAfterATouchAndEndsWithTheNext()
    {
        var saver = Make<SavePowerModeSet>(
            """{ "SavePowerModeSet": { "maskImg": "./Mask" }, "/Mask": { "Button": {} } }"""
        );
        Time.MaximumDelta = 1f;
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

    private void Tap()
    {
        Step();
        InputFeed.MoveMouse(new Vector2(100f, 100f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        Step();
        InputFeed.SetMouseButton(MouseButton.Left, false);
        Step();
    }
}
