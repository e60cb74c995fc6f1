/*
 * Checks the queues, timing and poses of the tip window's panels. Each test hands texts to the
 * window or to one of its panels, lets time pass with Step, StepFrames or Pass, and reads the
 * panel's fields and child texts. Nothing moves between those calls, so several texts added in a
 * row wait in the queue together until the next step. Pose and Animating turn the state of the
 * advance texts into plain values that can be compared.
 */
using CorvidCommon;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class TipPanelTests : HudTest
{
    private static SystemMsgTip Window => SystemMsgTip.Instacne!;
    private static FightChangeTip Fight => Window._FightTip!;

    [Fact]
    public void ATipFadesInOverAQuarterSecondAndOutInTheLastQuarterOfItsLife()
    {
        Window.AddSystemNotify("通知", false);
        Step();
        TipText tip = Assert.Single(Window._systemNotify!.GetComponentsInChildren<TipText>());
        List<(float Age, float Alpha)> seen = [];
        // The frame that deactivates the tip is still recorded before the loop ends, so the last
        // entry is the first age without a tip and seen[^2] is the last visible one.
        for (float age = 0.05f; tip.GameObject.ActiveSelf; age += 0.05f)
        {
            StepFrames(1, 0.05f);
            seen.Add((age, tip._canvasGroup!.Alpha));
        }

        // The age is a sum of floats, so the frames at 0.25 and 2.75, where the fades meet full
        // alpha, may fall on either side and are left out of both checks.
        Assert.All(seen.Where(frame => frame.Age < 0.24f), frame => Assert.InRange(frame.Alpha, 0.4f, 0.999f));
        Assert.All(seen.Where(frame => frame.Age is > 0.26f and < 2.74f), frame => Assert.Equal(1f, frame.Alpha));
        // A life of 3 s leaves 0.1 s at age 2.9, and 0.1 / 0.25 = 0.4 of the fade.
        Assert.InRange(seen.Single(frame => MathF.Abs(frame.Age - 2.9f) < 0.01f).Alpha, 0.35f, 0.45f);
        Assert.InRange(seen[^2].Age, 2.95f, 3.05f);
    }

    // The next tip starts once the newest has finished its rise, in panel time, which runs faster by a tenth for
    // each text that waits, and at most twice as fast.
    [Theory]
    [InlineData(2, 1.1f)]
    [InlineData(6, 1.5f)]
    [InlineData(20, 2f)]
    public void APanelSpeedsUpWhileTextsWait(int notices, float speed)
    {
        SystemWarnTip panel = Window._systemNotify!;
        for (int number = 0; number < notices; number++)
            Window.AddSystemNotify(number.ToString(), false);
        // This step takes one text off the queue, so notices - 1 still wait: 1 gives 1.1, 5 give
        // 1.5, and 19 would give 2.9 but are capped at 2.
        Step(0.01f);
        TipText first = Assert.Single(panel.GetComponentsInChildren<TipText>());

        float seconds = 0f;
        while (panel.GetComponentsInChildren<TipText>().Length < 2)
        {
            Step(0.01f);
            seconds += 0.01f;
            // Fails the test instead of looping for ever if the second text never starts.
            Assert.True(seconds < 2f);
        }
        Assert.Equal(first._bornFloatUpTime / speed, seconds, 0.015f);
    }

    [Fact]
    public void PositionedWarningsTakeThePlaceSetLastWhenTheyLeaveTheQueue()
    {
        Window.AddPlayerWarnNotifyXY("一", new Vector3(-200f, 0f, 0f));
        Window.AddPlayerWarnNotifyXY("二", new Vector3(150f, 0f, 0f));
        Pass(1.5f);

        TipText[] tips = Window._WarnTipXY!.GetComponentsInChildren<TipText>();
        Assert.Equal(["一", "二"], tips.Select(tip => tip._tipText!.Content));
        // No step ran between the two calls, so both texts were still queued when the place became
        // 150. The place belongs to the panel and not to the message, so the first one loses its
        // -200.
        Assert.All(tips, tip => Assert.Equal(150f, tip.Transform.LocalPosition.X));
    }

    [Fact]
    public void AdvanceTipsAnimateFiveAtATimeAndAStyleOutsideTheListShowsNoText()
    {
        for (int number = 1; number <= 7; number++)
            Window.AddAdvanceTipXY(number.ToString(), new Vector3(number * 10f, 0f, 0f), 0);
        Window.AddAdvanceTipXY("无", Vector3.Zero, 9);
        // One tip starts in each frame, hence three after three frames.
        StepFrames(3, 0.05f);
        Assert.Equal(["1", "2", "3"], Animating());
        // A text runs 0.3 + 0.4 + 0.4 = 1.1 s. About 1.05 s have passed, so none has finished and
        // the sixth must still wait.
        Pass(0.9f);
        Assert.Equal(["1", "2", "3", "4", "5"], Animating());

        Pass(0.5f);
        // The first five are done and the rest have moved up. The empty string is the tip with
        // style 9, which takes a place and runs its time although no label shows.
        Assert.Equal(["", "6", "7"], Animating());
        Pass(1.2f);
        Assert.Empty(Animating());

        Window.AddAdvanceTipXY("8", Vector3.Zero, 1);
        // Cleared before any step, so the eighth tip is dropped while it still waits.
        Window.ClearAdvanceTipXY();
        Pass(0.2f);
        Assert.Empty(Animating());
    }

    // A window that is closed without being destroyed hides its texts in flight; they count as done, so the panel
    // makes room for the tips that wait instead of filling up for good.
    [Fact]
    public void AdvanceTextsHiddenInFlightAreDoneAndMakeRoomForTheNext()
    {
        for (int number = 1; number <= 7; number++)
            Window.AddAdvanceTipXY(number.ToString(), Vector3.Zero, 0);
        Pass(0.5f);
        Assert.Equal(["1", "2", "3", "4", "5"], Animating());

        Window.GameObject.SetActive(false);
        Pass(0.5f);
        Window.GameObject.SetActive(true);
        Assert.Empty(Animating());
        Pass(0.5f);
        Assert.Equal(["6", "7"], Animating());
        Pass(1.2f);
        Assert.Empty(Animating());
        // Seven tips have passed through, yet the panel has five children: the sixth and seventh
        // added none.
        Assert.Equal(5, Window._AdvanceTipXY!.Transform.ChildCount);
    }

    [Fact]
    public void AnAdvanceTextPopsInDriftsUpAndFadesOutInItsThreeSteps()
    {
        Vector3 start = new(100f, -40f, 0f);
        Window.AddAdvanceTipXY("升", start, 0);
        // A step of no time starts the text without moving it, so the first pose is the untouched
        // start.
        Step(0f);
        AdvanceText text = Assert.Single(Window._AdvanceTipXY!.GetComponentsInChildren<AdvanceText>());
        Assert.Equal((start, 2f, 1f), Pose(text));

        // Halfway through the first step: the rise eases out and the shrink eases in.
        Pass(0.15f);
        // Half the time gives 1 - 0.5² = 0.75 of the 20 unit rise, so Y is -40 + 15 = -25. The
        // shrink from 2 to 1 has done only 0.5⁵ = 0.03125, which leaves 1.96875, rounded to
        // 1.9688.
        Assert.Equal((start with { Y = -25f }, 1.9688f, 1f), Pose(text));
        Pass(0.15f);
        Assert.Equal((start with { Y = -20f }, 1f, 1f), Pose(text));
        Pass(0.4f);
        Assert.Equal((start + new Vector3(10f, 80f, 0f), 0.8f, 0.5f), Pose(text));
        Pass(0.4f);
        Assert.Equal((start + new Vector3(40f, 90f, 0f), 0.6f, 0f), Pose(text));

        Pass(0.1f);
        Assert.True(text.IsSeqCompelte());
        Assert.False(text.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASealMessageMakesWayForTheNextAfterHalfASecondAndAloneStaysASecond()
    {
        Window.AddSealTip("一");
        Window.AddSealTip("二");
        SealTip seal = Window._sealTip!;
        Step();
        Assert.Equal("一", seal.msgText!.Content);
        Assert.True(seal._curTipText!.ActiveSelf);

        Pass(1.35f);
        Assert.Equal("一", seal.msgText.Content);
        Pass(0.35f);
        Assert.Equal("二", seal.msgText.Content);
        // The change of text fell within the last 0.35 s, so the second message is now 1.6 to 1.95
        // s old. Nothing waits behind it, so it gets the longer stay, and it is gone by 2.35 s at
        // the latest.
        Pass(1.6f);
        Assert.True(seal._curTipText.ActiveSelf);
        Pass(0.4f);
        Assert.False(seal._curTipText.ActiveSelf);
    }

    // A burst of seal notices from the server: each one is stamped in turn, none is lost.
    [Fact]
    public void ABurstOfSealMessagesShowsEveryOneInOrder()
    {
        string[] sent = [.. Enumerable.Range(1, 40).Select(number => $"封印{number}")];
        foreach (string text in sent)
            Window._sealTip!.OnRecvSystemMessage(0, null, null, text);

        SealTip seal = Window._sealTip!;
        List<string> shown = [];
        // The limit is 2000 × 0.05 = 100 s. Forty messages that each give way within 1.7 s need at
        // most 68 s.
        for (int frame = 0; frame < 2000 && shown.Count < sent.Length; frame++)
        {
            Step(0.05f);
            // Only a change of text is recorded, which loses nothing because the numbered texts
            // all differ.
            if (seal._curTipText!.ActiveSelf && (shown.Count == 0 || shown[^1] != seal.msgText!.Content))
                shown.Add(seal.msgText!.Content);
        }
        Assert.Equal(sent, shown);
    }

    [Fact]
    public void TheCombatPowerRollsToARiseAndShowsItsDifference()
    {
        // The new value comes first and the old one second: the number starts at 100 and rolls to
        // 107, and the difference appears only when the roll has ended.
        Fight.ShowFightChange(107, 100);
        Assert.True(Fight.DisplayFightPanel!.ActiveSelf);
        Assert.Equal("100", Fight.fight!.Content);

        Pass(0.3f);
        Assert.InRange(int.Parse(Fight.fight.Content), 101, 103);
        Assert.False(Fight.Up!.GameObject.ActiveSelf);
        Pass(0.3f);
        Assert.Equal("107", Fight.fight.Content);
        Assert.Equal("7", Fight.Up.Content);
        Assert.True(Fight.Up.GameObject.ActiveSelf);
        Assert.False(Fight.Down!.GameObject.ActiveSelf);
        Pass(1.2f);
        Assert.False(Fight.DisplayFightPanel.ActiveSelf);
    }

    [Fact]
    public void AFallShowsOnlyWhenAskedAndAnInactiveTipIgnoresChanges()
    {
        Fight.ShowFightChange(93, 100);
        Assert.False(Fight.DisplayFightPanel!.ActiveSelf);

        Fight.isShowDown = true;
        Fight.ShowFightChange(93, 100);
        Pass(0.15f);
        Assert.Equal("98", Fight.fight!.Content);
        Pass(0.5f);
        Assert.Equal("93", Fight.fight.Content);
        Assert.Equal("-7", Fight.Down!.Content);
        Assert.True(Fight.Down.GameObject.ActiveSelf);
        Assert.False(Fight.Up!.GameObject.ActiveSelf);

        Fight.GameObject.SetActive(false);
        Assert.False(Fight.DisplayFightPanel.ActiveSelf);
        // A rise would normally open the panel. Here it is dropped and not kept for later, so the
        // panel stays closed after the tip is active again.
        Fight.ShowFightChange(120, 93);
        Fight.GameObject.SetActive(true);
        Assert.False(Fight.DisplayFightPanel.ActiveSelf);
    }

    private static (Vector3 Position, float Scale, float Alpha) Pose(AdvanceText text) =>
        (Round(text.Transform.LocalPosition), Round(text.Transform.LocalScale.X), Round(text._canvasGroup!.Alpha));

    /// <summary>
    /// Four decimals hide the float error of the summed frames, so whole poses can be compared for
    /// equality.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4);

    private static Vector3 Round(Vector3 value) => new(Round(value.X), Round(value.Y), Round(value.Z));

    private static bool IsAnimating(AdvanceText text) => text.GameObject.ActiveSelf && !text.IsSeqCompelte();

    /// <summary>
    /// Sorted, so the result does not depend on the order of the child objects. A text with no
    /// visible label counts as an empty string.
    /// </summary>
    private static string[] Animating() =>
        Window
            ._AdvanceTipXY!.GetComponentsInChildren<AdvanceText>()
            .Where(IsAnimating)
            .Select(text =>
                text._txtRichLabelList.FirstOrDefault(label => label.GameObject.ActiveSelf).OrNull()?.Content ?? ""
            )
            .Order()
            .ToArray();
}
