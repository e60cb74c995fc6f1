/*
 * Tests the text overlay, whose switches and line stores are all static. Clear therefore resets
 * them before and after each test, so nothing passes between tests or into other classes. Top
 * lines are kept by key and bottom lines as a short running list, and both accept text only while
 * enableLog is true.
 */
namespace Corvid.Client.Tests;

public class VisibleLoggerTests : EngineTest
{
    public VisibleLoggerTests() => Clear();

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    [Fact]
    public void TheOverlayKeepsNothingWhileOffAndTheLastFiveLinesWhileOn()
    {
        VisibleLogger.logTL(3, "early");
        VisibleLogger.logTR(4, "early");
        VisibleLogger.logBL("early");
        Assert.Equal((0, 0, 0), Counts());

        VisibleLogger.enableLog = true;
        for (int line = 1; line <= 7; line++)
            VisibleLogger.logBL($"line {line}");
        // Seven lines go in and the oldest two drop out, leaving the last five in order.
        Assert.Equal(["line 3", "line 4", "line 5", "line 6", "line 7"], VisibleLogger.bottomLeftText);

        VisibleLogger.logTL(3, "status");
        // Writing to key 3 again replaces its text instead of adding a line.
        VisibleLogger.logTL(3, "newer");
        VisibleLogger.logTR(4, "right");
        Assert.Equal(
            ("newer", "right"),
            (VisibleLogger.topLeftText.Values.Single(), VisibleLogger.topRightText.Values.Single())
        );
        // Empty text and null both remove the key's line, while the bottom lines stay as they
        // were.
        VisibleLogger.logTL(3, "");
        VisibleLogger.logTR(4, null);
        Assert.Equal((0, 0, 5), Counts());
    }

    [Fact]
    public void ALogEntryAddsOnlyItsText()
    {
        VisibleLogger.enableLog = true;
        // The stack "at somewhere" is left out, and only the message goes to the bottom lines.
        VisibleLogger.OnLogMessageReceived(new LogEntry(LogKind.Error, "broken", "at somewhere"));
        Assert.Equal(["broken"], VisibleLogger.bottomLeftText);
    }

    [Fact]
    public void TheOverlayRefreshesItsOwnStatusOnlyOnceATenthOfASecondHasPassed()
    {
        (VisibleLogger.enableLog, VisibleLogger.logEffect, VisibleLogger.logEntity) = (true, true, true);
        new GameObject().AddComponent<GameEffects.GameEffectMgr>();
        new GameObject().AddComponent<VisibleLogger>();
        // Exactly a tenth of a second is not enough; the status appears once the total of 0.11 has
        // gone past it.
        Step(0.1f);
        Assert.Empty(VisibleLogger.topLeftText);
        Step(0.01f);
        Assert.Equal(["effect 0"], VisibleLogger.topLeftText.Values);
    }

    private static (int, int, int) Counts() =>
        (VisibleLogger.topLeftText.Count, VisibleLogger.topRightText.Count, VisibleLogger.bottomLeftText.Count);

    private static void Clear()
    {
        (VisibleLogger.enableLog, VisibleLogger.logEffect, VisibleLogger.logEntity) = (false, false, false);
        VisibleLogger.topLeftText.Clear();
        VisibleLogger.topRightText.Clear();
        VisibleLogger.bottomLeftText.Clear();
    }
}
