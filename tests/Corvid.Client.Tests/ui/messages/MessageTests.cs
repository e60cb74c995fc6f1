/*
 * Checks three message controls, each built from a JSON layout and then driven through simulated
 * time. Time passes in Step and StepSeconds, so the waits in a test add up and an assertion
 * belongs to the moment reached by the waits above it.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class MessageTests : ControlTest
{
    [Fact]
    public void AToastSlidesInStaysSlidesOutAndIsGone()
    {
        // The plate is 80 high and moves at 400 a second, so a slide takes 0.2 s, and the delay
        // holds it for 1 s. Sliding out begins near 1.2 s and ends near 1.4 s, which the waits
        // below straddle.
        var toast = Make<CSGUIToast>(
            """
            { "RectTransform": {}, "CSGUIToast": { "speed": 400, "delay": 1, "direction": 1, "contentRectTransform": "./Plate" },
              "/Plate": { "RectTransform": { "SizeDelta": [200, 80] } } }
            """
        );
        Step();
        Assert.Equal(80f, toast.offset);
        Assert.Same(toast.RectTransform, toast.thisRectTransform);
        Assert.InRange(Top(toast), 50f, 80f);

        StepSeconds(0.2f);
        Assert.Equal(0f, Top(toast), 0.01f);
        StepSeconds(0.9f);
        Assert.Equal(0f, Top(toast), 0.01f);
        StepSeconds(0.2f);
        Assert.True(Top(toast) > 0f);
        StepSeconds(0.2f);
        Assert.False(toast.IsAlive());
    }

    [Fact]
    public void ATipFaderReenabledStartsAgainFromNothing()
    {
        var fader = Make<CSGUITipsFader>("""{ "RectTransform": {}, "CanvasGroup": {}, "CSGUITipsFader": {} }""");
        CanvasGroup group = fader.Require<CanvasGroup>();
        // Assigned before the object is switched off and on, so that enabling starts the fade with
        // the group in place.
        fader.mCanvasGroup = group;
        fader.GameObject.SetActive(false);
        fader.GameObject.SetActive(true);
        StepSeconds(1f);
        Assert.Equal(1f, group.Alpha, 0.01f);

        // This interrupts a fully visible tip: alpha must drop to 0 at once, and the new run is
        // still opaque after 3.45 s but over by 4.05 s.
        fader.GameObject.SetActive(false);
        fader.GameObject.SetActive(true);
        Assert.Equal(0f, group.Alpha);
        StepSeconds(0.25f);
        Assert.InRange(group.Alpha, 0.1f, 0.95f);
        StepSeconds(3.2f);
        Assert.True(fader.GameObject.ActiveSelf);
        Assert.Equal(1f, group.Alpha, 0.01f);
        StepSeconds(0.6f);
        Assert.False(fader.GameObject.ActiveSelf);
        Assert.Null(fader.mSequence);
    }

    [Fact]
    public void TheExplanationWindowShowsItsTextOrNothing()
    {
        const string Layout = """
            { "RectTransform": {}, "ExplainInfo": {},
              "/SysBaseLayer": { "RectTransform": {},
                "/CloseBtn": { "RectTransform": {}, "Image": {}, "Button": {} },
                "/InfoText": { "RectTransform": {}, "Text": {} } } }
            """;
        var empty = Make<ExplainInfo>(Layout);
        empty.Init();
        Assert.Equal("", empty.textInfo!.Content);
        Assert.NotNull(empty.closeBtn);

        var shown = Make<ExplainInfo>(Layout);
        shown.Init("每天零点刷新");
        Assert.Equal("每天零点刷新", shown.textInfo!.Content);
        shown.SetText("改过的说明");
        Assert.Equal("改过的说明", shown.textInfo.Content);
        shown.closeBtn!.Clicked.Invoke();
        StepSeconds(1.1f);
        Assert.False(shown.IsAlive());

        // Init takes a loosely typed argument, so a number compiles and fails in the cast.
        Assert.Throws<InvalidCastException>(() => Make<ExplainInfo>(Layout).Init(12));
    }
}
