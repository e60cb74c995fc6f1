/*
 * Keeps a list of timers and moves them all on by the same whole milliseconds in each pass. The
 * Register methods convert seconds, add a timer and return its id; OnFrame measures the time gone
 * by and hands it to RunPass, which steps each timer and afterwards drops those that ended.
 * Callbacks run inside a pass and may add or remove timers, so RunPass and RemoverTimer share the
 * position of the walk.
 */
namespace Framework;

/// <summary>Runs millisecond timers on game time. It is made at first use and survives scene changes. Times are given in seconds.</summary>
public sealed class TimerManager : Behaviour
{
    private static TimerManager? instance;

    private readonly List<TimerObject> TimerList = [];

    // The timers that ended in the running pass; they leave the list once the pass is over.
    private readonly List<TimerObject> removeList = [];
    private int GuidIndex;
    /// <summary>
    /// The index of the timer to step next, and 0 outside a pass. While B of A, B, C runs it is 2;
    /// removing A moves C to index 1, so RemoverTimer lowers it to 1 and C is not skipped.
    /// </summary>
    private int _nextInPass;
    private double tickTimeCounter;

    public static TimerManager Instance =>
        instance.OrNull() ?? new GameObject("TimerManager").AddComponent<TimerManager>();

    public int RegisterTimerTrigger(float start, float end, TimerTriggerCallback? callback, bool startTrigger) =>
        Register(TimerKind.Progress, start, end, 0f, callback, startTrigger);

    public int RegisterTimerTrigger(
        float start,
        float end,
        float trigger,
        TimerTriggerCallback? callback,
        bool startTrigger
    ) => Register(TimerKind.Trigger, start, end, trigger, callback, startTrigger);

    public int RegisterDelayTimer(float delay, TimerTriggerCallback? callback, bool startTrigger) =>
        Register(TimerKind.Delay, 0f, delay, 0f, callback, startTrigger);

    public int RegisterTickTimer(TimerTriggerCallback? callback) =>
        Register(TimerKind.Tick, 0f, 0f, 0f, callback, false);

    public void RegisterTimer(TimerObject timer)
    {
        if (!TimerList.Contains(timer))
            TimerList.Add(timer);
    }

    public int GetGuid() => GuidIndex++;

    public TimerObject? GetTimerObject(int guid) => TimerList.Find(timer => timer.TimerGuid == guid);

    public TimerObject? RemoverTimer(int guid)
    {
        TimerObject? timer = GetTimerObject(guid);
        if (timer is not null)
            RemoverTimer(timer);
        return timer;
    }

    public void RemoverTimer(TimerObject timer)
    {
        int index = TimerList.IndexOf(timer);
        if (index < 0)
            return;

        TimerList.RemoveAt(index);
        if (index < _nextInPass)
            _nextInPass--;
    }

    /// <summary>
    /// Adds to the time that frames count, as the clock is not moved. A fraction of a millisecond
    /// in the argument is lost.
    /// </summary>
    public void UpdateAllTimers(float tick) => RunPass(ToMilliseconds(tick));

    protected override void OnCreated()
    {
        // The newer component takes over; the timers of the older one are dropped as it is
        // destroyed.
        if (instance.IsAlive())
            Destroy(instance.GameObject);
        instance = this;
        // Starting from the present keeps the first frame from counting the time before the
        // manager was made.
        tickTimeCounter = Time.Precise;
        GameObject.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        // The fraction of a millisecond stays on the clock for the next frame.
        int milliseconds = (int)((Time.Precise - tickTimeCounter) * 1000 + 1e-3);
        // Moves by the milliseconds counted, not to the present: of 16.7 ms, 16 are run and 0.7
        // waits, so the next 16.7 give 17. The 1e-3 above lets 15.99999 count as 16 despite
        // rounding.
        tickTimeCounter += milliseconds / 1000.0;
        RunPass(milliseconds);
    }

    protected override void OnDestroyed()
    {
        TimerList.Clear();
        removeList.Clear();
    }

    private static int ToMilliseconds(float seconds) => (int)(seconds * 1000f);

    private int Register(
        TimerKind kind,
        float start,
        float end,
        float trigger,
        TimerTriggerCallback? callback,
        bool callsAtOnce
    )
    {
        var timer = new TimerObject(
            GetGuid(),
            ToMilliseconds(start),
            ToMilliseconds(end),
            ToMilliseconds(trigger),
            callback
        )
        {
            timerType = (int)kind,
        };
        // Listed before the first call, so that the callback can already find or remove its timer
        // by id.
        TimerList.Add(timer);
        if (callsAtOnce)
            callback?.Invoke(timer);
        return timer.TimerGuid;
    }

    private void RunPass(int milliseconds)
    {
        // The count is read anew each round, so a timer added by a callback is stepped in this
        // same pass.
        for (_nextInPass = 0; _nextInPass < TimerList.Count; )
        {
            TimerObject timer = TimerList[_nextInPass++];
            if (HasEnded(timer, milliseconds))
                removeList.Add(timer);
        }
        _nextInPass = 0;
        for (int index = 0; index < removeList.Count; index++)
            TimerList.Remove(removeList[index]);
        removeList.Clear();
    }

    // A failing callback must neither hold up the other timers nor keep a finished one alive.
    private static bool HasEnded(TimerObject timer, int milliseconds)
    {
        try
        {
            return timer.Step(milliseconds);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            // Step sets the flag before it calls back, so it holds even when the last call throws.
            return timer.IsOver;
        }
    }
}
