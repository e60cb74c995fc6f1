/*
 * Checks how SystemMsgTip shows notices, both as tips that stack up in panels and as texts running
 * through the marquee. Each test pushes texts through Window, moves game time on, and reads which
 * tips have any alpha or which LampText objects are on the strip. The two displays are linked: a
 * system notice holds a marquee that is already on screen until the notice ends or everything is
 * cleared. Texts that cannot be shown yet wait in queues, and the last tests check their order and
 * limits.
 */
using CorvidCommon;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class NoticeTests : HudTest
{
    private static SystemMsgTip Window => SystemMsgTip.Instacne!;
    private static HorseRaceLamp Marquee => Window._horseRaceLamp!;

    [Fact]
    public void NoticesStackUpAndReuseTheirTips()
    {
        SystemWarnTip panel = Window._playerNotify!;
        foreach (string text in new[] { "一", "二", "三", "四" })
            Window.AddPlayerNotify(text, false);
        Pass(2.4f);
        // Three tips fit at once, 31 units apart with the newest at the bottom, so the fourth text
        // has to wait.
        Assert.Equal(
            [("一", 62), ("二", 31), ("三", 0)],
            Visible(panel).Select(tip => (tip._tipText!.Content, Maths.RoundToInt(tip.GetYPosition())))
        );
        Pass(2.4f);
        Assert.Equal("四", Assert.Single(Visible(panel))._tipText!.Content);
        // Four texts, but only three children: the fourth was shown in a tip that had finished.
        Assert.Equal(3, panel.Transform.ChildCount);
    }

    // While texts wait, the tips on screen live faster by a tenth for each, at most twice as fast; the fade-in shows it.
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(7, 1.6f)]
    [InlineData(20, 2f)]
    public void ATipLivesFasterWhileTextsWaitBehindIt(int sent, float speed)
    {
        SystemWarnTip panel = Window._systemNotify!;
        for (int number = 1; number <= sent; number++)
            Window.AddSystemNotify($"第{number}条", false);
        // The first step puts the tip up and only the second advances its fade, so the formula
        // below counts 0.05 seconds once. Of 7 texts 6 wait, giving 1 + 0.6 = 1.6; of 20, 19 wait,
        // and 2.9 is capped at 2.
        Step(0.05f);
        Step(0.05f);
        TipText tip = Assert.Single(Visible(panel));
        Assert.Equal("第1条", tip._tipText!.Content);
        Assert.Equal(MathF.Sqrt(0.05f * speed / tip._showhideTime), tip._canvasGroup!.Alpha, 0.001f);
    }

    [Fact]
    public void WarningsTakeTurnsAndOneTooManyPushesOutTheOldest()
    {
        foreach (string text in new[] { "一", "二", "三" })
            Window.AddPlayerWarnNotify(text);
        // The first warning is already gone, pushed out by the third. The other two get about 1.7
        // seconds each, one at a time, and are sampled halfway.
        foreach (string expected in new[] { "二", "三" })
        {
            Pass(0.8f);
            Assert.Equal(expected, Assert.Single(Visible(Window._playerWarnNotify!))._tipText!.Content);
            Pass(0.9f);
        }
        Assert.Empty(Visible(Window._playerWarnNotify!));
    }

    [Fact]
    public void SystemNoticesHoldTheMarqueeUntilTheyEndOrAreCleared()
    {
        Window.PushMsgToLamp("公告");
        Window.AddSystemNotify("通知", false);
        // A text pushed during the hold must wait like the first and not bring the marquee back
        // early.
        Window.PushMsgToLamp("又一条");
        Pass(2.5f);
        Assert.False(Marquee.IsShow());
        Pass(1f);
        Assert.True(Marquee.IsShow());

        Window.AddSystemNotify("通知", false);
        // Clearing drops the waiting texts along with the hold, so the marquee stays hidden until
        // something new is pushed.
        Window.ClearAllMsg();
        Assert.False(Marquee.IsShow());
        Window.PushMsgToLamp("新公告");
        Step();
        Assert.True(Marquee.IsShow());
        // Once nothing holds it, it runs until its tail has crossed the whole strip, and then hides.
        LampText text = Assert.Single(Marquee._MsgRoot!.GetComponentsInChildren<LampText>());
        // The tail has to cover the text's own width plus the strip's. The checks fall 0.2 seconds
        // before and after that moment.
        float across = (text.RectTransform.Rect.Width + Marquee._MsgRoot.Rect.Width) / Marquee._speed;
        Pass(across - 0.2f);
        Assert.True(Marquee.IsShow());
        Pass(0.4f);
        Assert.False(Marquee.IsShow());
    }

    [Fact]
    public void AHeldMarqueeKeepsItsPlaceAndAClearedOneHidesAtItsNextStep()
    {
        // A notice holds only a marquee that is on screen.
        Window.AddSystemNotify("通知", false);
        Window.PushMsgToLamp("公告");
        Assert.True(Marquee.IsShow());
        Assert.False(Marquee.IsHide());

        Pass(0.5f);
        LampText text = Assert.Single(Marquee._MsgRoot!.GetComponentsInChildren<LampText>());
        float held = text.RectTransform.AnchoredPosition.X;
        // Hiding deactivates the object, so a second passes without moving the text, and it goes
        // on from the same place.
        Marquee.Hide(true);
        Pass(1f);
        Assert.False(Marquee.GameObject.ActiveSelf);
        Marquee.Hide(false);
        Assert.Equal(held, text.RectTransform.AnchoredPosition.X);
        Pass(0.05f);
        Assert.Equal(held - Marquee._speed * 0.05f, text.RectTransform.AnchoredPosition.X, 0.01f);

        // The texts go at once, but the strip notices that it is empty only in its next step.
        Marquee.ClearMsg();
        Assert.Empty(Marquee._MsgRoot.GetComponentsInChildren<LampText>());
        Assert.True(Marquee.IsShow());
        Step();
        Assert.False(Marquee.IsShow());
    }

    [Fact]
    public void MarqueeMessagesRunThroughOnceEachAndTheStripHidesWhenTheLastHasLeft()
    {
        foreach (string text in new[] { "一号公告", "二号公告", "三号公告" })
            Window.PushMsgToLamp(text);
        RectTransform strip = Marquee._MsgRoot!;
        List<string> started = [];
        float width = 0f;
        float seconds = 0f;
        while (Marquee.IsShow())
        {
            // Taken before the frame, so that whatever is on the strip afterwards and not in this
            // list has just started.
            LampText[] running = [.. strip.GetComponentsInChildren<LampText>()];
            StepFrames(1, 0.05f);
            seconds += 0.05f;
            foreach (LampText text in strip.GetComponentsInChildren<LampText>().Except(running))
            {
                // A text starts only once the one before it is wholly inside the strip.
                Assert.All(running, before => Assert.True(before.IsTailEnterMask()));
                started.Add(text.GetComponent<Text>()!.Content);
                width += text.RectTransform.Rect.Width;
            }
            // Ends the loop with a failure if the marquee never hides.
            Assert.True(seconds < 60f);
        }

        Assert.Equal(["一号公告  ", "二号公告  ", "三号公告  "], started);
        // The texts follow each other without a gap, so the whole run takes the sum of their
        // widths plus one strip width, divided by the speed.
        Assert.Equal((width + strip.Rect.Width) / Marquee._speed, seconds, 0.2f);
        Assert.False(Marquee.GameObject.ActiveSelf);
    }

    private const string Prize =
        "感谢各位勇士一直以来的支持与陪伴，恭喜玩家【风之子】在秘境深处击败了守护者，获得了<color=#ff0000>传说之剑</color>";

    // A burst of notices from the server, as when a world boss falls: every one of them is shown, whole and in order.
    [Fact]
    public void ABurstOfFiveHundredNoticesLosesNoneAndCutsNone()
    {
        string[] sent = [Prize, .. Enumerable.Range(1, 499).Select(number => $"第{number}条公告")];
        foreach (string text in sent)
        {
            Window.PushMsgToLamp(text);
            Window.AddPlayerNotify(text, false);
        }

        List<string> ran = [];
        List<string> shown = [];
        // The frame limit, 1000 seconds of game time, only stops a run that never ends. Normally
        // both displays run empty first.
        for (int frame = 0; frame < 4000 && (Marquee.IsShow() || Visible(Window._playerNotify!).Any()); frame++)
        {
            Step(0.25f);
            foreach (LampText text in Marquee._MsgRoot!.GetComponentsInChildren<LampText>())
                AddNew(ran, text.GetComponent<Text>()!.Content);
            foreach (TipText tip in Window._playerNotify!.GetComponentsInChildren<TipText>())
                AddNew(shown, tip._tipText!.Content);
        }

        // Compares the sequences, so a lost, cut or misplaced text fails. The marquee adds two
        // spaces to each.
        Assert.Equal(sent.Select(text => text + "  "), ran);
        Assert.Equal(sent, shown);
    }

    // A hostile flood of notices many pages long: the newest wait whole, within about two megabytes of text, and the
    // oldest give way.
    [Fact]
    public void AFloodOfHugeNoticesKeepsTheNewestWhole()
    {
        // Three digits and 9,997 characters make 10,000 per text, so the limit divided by 10,000
        // is the number of texts kept. If 100 fitted, the first to run would be sent[200].
        string[] sent = [.. Enumerable.Range(0, 300).Select(number => $"{number:000}{new string('长', 9_997)}")];
        foreach (string text in sent)
            Window.PushMsgToLamp(text);
        Step();

        string running = Assert.Single(Marquee.GetComponentsInChildren<LampText>()).GetComponent<Text>()!.Content;
        Assert.Equal(sent[300 - (int)(BoundedQueue.FloodCharacters / 10_000)] + "  ", running);
        Log.Expect("The marquee is full: dropped the oldest");
        // The first drop is logged at once and the rest are only counted. The count appears once
        // the interval has passed, hence one frame more.
        Step(RepeatedLog.Interval + FrameTime);
        Assert.Contains("(repeated ", Log.Expect("The marquee is full").Text);
    }

    /// <summary>
    /// Keeps the order of first sight, since a text stays on screen for many frames. Equal texts
    /// would count once, so the callers send distinct ones.
    /// </summary>
    private static void AddNew(List<string> seen, string text)
    {
        if (!seen.Contains(text))
            seen.Add(text);
    }

    /// <summary>
    /// Finished tips remain children of the panel for reuse with an alpha of 0, so being a child
    /// does not mean being on screen.
    /// </summary>
    private static IEnumerable<TipText> Visible(SystemWarnTip panel) =>
        panel.GetComponentsInChildren<TipText>().Where(tip => tip._canvasGroup!.Alpha > 0f);
}
