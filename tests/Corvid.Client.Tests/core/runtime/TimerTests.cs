/*
 * Checks the clocks that call back after a time: TimerManager, Scheduler, TimerComponent,
 * MonoWithCallback and the rounding in TimerObject. A test registers callbacks that write to
 * _calls, or to a list of times, and then advances time. It does so through frames, or by calling
 * UpdateAllTimers directly when the exact length of a pass matters. The order of the recorded
 * entries is part of what is checked, since several timers can be due in one pass.
 */
using Common;
using Framework;

namespace Corvid.Client.Tests;

public class TimerTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void TimersKeepTimeAtAnyFrameRate()
    {
        TimerManager.Instance.RegisterDelayTimer(1f, _ => _calls.Add("due"), false);
        // 143 frames are about 0.993 s, just short of the second. Two more make about 1.007 s,
        // which leaves room for rounding in 1/144.
        StepFrames(143, 1f / 144);
        Assert.Empty(_calls);
        StepFrames(2, 1f / 144);
        Assert.Equal(["due"], _calls);
    }

    [Fact]
    public void ACountdownTriggersOnceInAPassAndCallsAtItsEnd()
    {
        TimerManager.Instance.RegisterTimerTrigger(
            3f,
            0f,
            1f,
            timer => _calls.Add($"{timer.CurTick}:{timer.IsOver}"),
            true
        );
        // After 0.5 and 2 s, 2.5 s are due but one call is made and 1.5 s are kept; 0.25 s more
        // make 1.75 and a second call. The next second passes zero, which gives the final call
        // with IsOver set, and the last pass finds no timer left.
        foreach (float seconds in new[] { 0.5f, 2f, 0.25f, 1f, 1f })
            TimerManager.Instance.UpdateAllTimers(seconds);
        Assert.Equal(["3:False", "1:False", "1:False", "0:True"], _calls);
    }

    [Fact]
    public void RemovingATimerFromACallbackSkipsNoOther()
    {
        TimerManager timers = TimerManager.Instance;
        // Removing an entry during the pass shifts those behind it; a plain index loop would then
        // step over the second timer.
        timers.RegisterTickTimer(timer => timers.RemoverTimer(timer));
        timers.RegisterTickTimer(_ => _calls.Add("second"));
        timers.UpdateAllTimers(0.1f);
        Assert.Equal(["second"], _calls);
    }

    [Fact]
    public void TheSchedulerRunsNewestFirstAndAFailingCallbackOnlyOnce()
    {
        Scheduler scheduler = new GameObject().AddComponent<Scheduler>();
        scheduler.AddDelayCallback(0f, () => _calls.Add("old"));
        scheduler.AddDelayCallback(0f, () => throw new InvalidOperationException("on purpose"));
        scheduler.AddDelayCallback(0f, () => _calls.Add("new"));
        // One pass would do for the order. The others show that the failing callback is dropped,
        // as it would otherwise throw again in each frame.
        StepFrames(3);
        Log.Expect("on purpose");
        Assert.Equal(["new", "old"], _calls);
        Assert.False(scheduler.Enabled);
    }

    [Fact]
    public void CountedTimersFireTheirCountAndEndlessOnesGoOn()
    {
        var owner = new GameObject();
        TimerComponent timers = owner.AddComponent<TimerComponent>();
        timers.StartTimer(0.5f, 2, id => _calls.Add($"t{id}"));
        timers.StartTimer(0.5f, 0, id => _calls.Add($"t{id}"));
        owner.AddComponent<MonoWithCallback>().StartDelayCallback(0.5f, _ => _calls.Add("m"), 2, null);
        // 1.5 s hold three due times: at 0.5 and 1 s all three timers fire, and at 1.5 s only the
        // one started with count 0, which has no limit.
        StepFrames(6, 0.25f);
        Assert.Equal(["t1", "t2", "m", "t1", "t2", "m", "t2"], _calls);
    }

    /// <summary>
    /// Any started second counts as whole, so 1 ms shows as 1 and 1001 ms as 2, and only 0 shows as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1000, 1)]
    [InlineData(1001, 2)]
    public void TheSecondsOfATimerAreRoundedUp(int milliseconds, int seconds) =>
        Assert.Equal(seconds, new TimerObject(0, milliseconds, 5000, 0, null).CurTick);

    [Fact]
    public void ATriggerKeepsWhatIsLeftOfAnIntervalAndAPausedTimerStandsStill()
    {
        TimerManager timers = TimerManager.Instance;
        int trigger = timers.RegisterTimerTrigger(0f, 10f, 0.1f, _ => _calls.Add("trigger"), false);
        int countdown = timers.RegisterTimerTrigger(5f, 0f, _ => _calls.Add("down"), false);
        // The first id is 0, so code that keeps ids must not take 0 for "no timer".
        Assert.Equal(0, trigger);

        // Of the 250 ms one interval of 100 is used, which leaves 150. The countdown goes from
        // 5000 to 4750 and, with a rate of 0, calls in each pass.
        timers.UpdateAllTimers(0.25f);
        TimerObject triggered = timers.GetTimerObject(trigger)!;
        TimerObject down = timers.GetTimerObject(countdown)!;
        Assert.Equal((150, 4750f, 0f), (triggered.delta, down.curTick, down.Rate));

        triggered.Pause();
        timers.UpdateAllTimers(1f);
        Assert.Equal((150, 1f), (triggered.delta, triggered.TickTime));
        triggered.Play();
        // 150 + 50 ms reach the interval again, so the pause neither lost nor added time.
        timers.UpdateAllTimers(0.05f);
        Assert.Equal(["trigger", "down", "down", "trigger", "down"], _calls);
    }

    [Fact]
    public void ATickTimerThatIsOverCallsOnceMoreAndGoes()
    {
        TimerManager timers = TimerManager.Instance;
        int tick = timers.RegisterTickTimer(_ => _calls.Add("tick"));
        timers.UpdateAllTimers(0.1f);
        // Over does not remove the timer at once: the next pass still calls it and then takes it
        // out, so the third pass adds nothing.
        timers.GetTimerObject(tick)!.Over();
        timers.UpdateAllTimers(0.1f);
        timers.UpdateAllTimers(0.1f);
        Assert.Equal(["tick", "tick"], _calls);
        Assert.Null(timers.GetTimerObject(tick));
    }

    [Fact]
    public void ADelayedCallbackCallsItsCountASpanApartAndThenLetsGo()
    {
        List<float> times = [];
        var delayed = new GameObject().AddComponent<MonoWithCallback>();
        Assert.False(delayed.Enabled);
        float start = Time.Unscaled;
        delayed.StartDelayCallback(1f, arguments => times.Add(Time.Unscaled - (float)arguments![0]!), 3, [start]);
        // Four seconds leave room for a fourth call, which must not come after a count of 3.
        StepFrames(16, 0.25f);
        Assert.Equal([1f, 2f, 3f], times);
        Assert.False(delayed.HasDelayCallback);

        delayed.StartDelayCallback(1f, _ => times.Add(-1f));
        delayed.StopDelayCallback();
        // Two seconds would be enough for the stopped callback, which would add -1 as a fourth
        // entry.
        StepFrames(8, 0.25f);
        Assert.Equal((3, false), (times.Count, delayed.Enabled));
    }
}
