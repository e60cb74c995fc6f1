/*
 * Starts TimerHelper timers from Lua, steps frames, and reads what happened from the script global
 * fired. The note callback appends its third argument, the firings left, so "543" records three
 * firings and their order. The component must exist before a script starts a timer, so the
 * constructor adds it first.
 */
using Lua;

namespace Corvid.Client.Tests;

public sealed class ScriptTimerTests : ScriptTest
{
    public ScriptTimerTests()
    {
        new GameObject("Timers").AddComponent<TimerHelper>();
        Run("T, fired = CS.TimerHelper, ''; function note(id, now, left) fired = fired .. left end");
    }

    private string? Fired => Eval<string>("fired");

    [Theory]
    [InlineData("true", "5")]
    [InlineData("false", "543")]
    public void MissedFiringsAreDroppedOrCaughtUp(string ignore, string expected)
    {
        Run($"T.StartTimer(1, 0.1, 5, {ignore}, note)");
        // 0.31 s spans three intervals of 0.1 s: dropping the missed ones leaves "5", catching up
        // gives "543". The five short frames add 0.005 s, too little for another firing.
        Step(0.31f);
        StepFrames(5, 0.001f);
        Assert.Equal(expected, Fired);
    }

    [Fact]
    public void ATimerThatPausedItselfAtItsEndLeavesTheNextOneRunning()
    {
        Run("T.StartTimer(1, 0, 1, true, function(id) T.PauseTimer(id, true) end)");
        Step();
        Run("id = T.StartTimer(1, 0, 2, true, note)");
        StepFrames(3);
        Assert.Equal("21 true", Show("fired, T.IsDead(id)"));
    }

    [Fact]
    public void RunningTimersKeepAReplacedDefaultCallback()
    {
        Run(
            "T.DefaultCallback = function(...) note(...) end; T.StartTimerCallDefault(1, 0, 1, true); T.StartTimerCallDefault(2, 0, 3, true)"
        );
        // After this only the running timers can keep the earlier function alive, and the
        // collection would expose a missing reference. "1321" is timer one's 1, then 3, 2, 1 from
        // the other.
        Run("T.DefaultCallback = function() end; collectgarbage()");
        StepFrames(4);
        Assert.Equal("1321", Fired);
    }

    [Fact]
    public void AFailingTimerEndsSayingWhereItsScriptFailedAndTheOthersGoOn()
    {
        // A module on disk gives the error a file name and a line; the error call is on its third
        // line.
        WriteModule(
            "ticker",
            "local Ticker = {}\nfunction Ticker.tick()\n    error('broken timer')\nend\nreturn Ticker"
        );
        Run("bad = T.StartTimer(1, 0.2, 0, true, require('ticker').tick); T.StartTimer(1, 0, 2, true, note)");
        // The failing timer falls due at 0.2 s, within these 0.4 s, while the other one counts
        // down to its end.
        StepFrames(4, 0.1f);
        Log.Expect("broken timer");
        Assert.Equal("21 true 0", Show("fired, T.IsDead(bad), #T.GetRunningID()"));

        string stopped = Log.Expect("is stopped for good").Text;
        Assert.Contains($"timer {Eval<int>("bad")} ", stopped);
        Assert.Contains("ticker.lua:3", stopped);
        // Expect took the one matching entry, so finding none now proves the stop was logged once.
        Assert.False(Log.Contains("is stopped for good"));
    }

    [Fact]
    public void ATimerThatFailsLeavesTheTimersAfterItInTheSamePass()
    {
        Run("T.StartTimer(1, 0, 1, true, function() error('broken first') end); T.StartTimer(1, 0, 1, true, note)");
        Step();
        Log.Expect("broken first");
        Assert.Equal("1", Fired);
    }

    [Fact]
    public void AnUnknownStageNeverFiresAndAStoppedPausedTimerWaitsToBeResumed()
    {
        Run("odd = T.StartTimer(5, 0, 1, true, note)");
        Run("held = T.StartTimer(1, 0, 0, true, note); T.PauseTimer(held, true); T.StopTimer(held)");
        // Setting the same callback twice must leave it usable; the single "1" in fired comes from
        // this timer.
        Run("T.DefaultCallback = note; T.DefaultCallback = note; T.StartTimerCallDefault(1, 0, 1, true)");
        StepFrames(3);
        Assert.Equal("1 false true 1", Show("fired, T.IsDead(odd), T.IsDead(held), #T.GetRunningID()"));
    }
}
