namespace Lua;

/// <summary>The scripts' timers, on game time. A callback gets the timer's id, the time, and the firings left with this one.</summary>
public sealed class TimerHelper : TimerManagerBase
{
    private readonly Queue<TimerEntry> TimerEntryPool = [];
    private LuaFunction? _defaultCallback;

    public static TimerHelper Instance { get; private set; } = null!;

    /// <summary>The callback of timers that are started without one. A running timer keeps the one it was started with.</summary>
    public static LuaFunction? DefaultCallback
    {
        set
        {
            Instance._defaultCallback?.Dispose();
            Instance._defaultCallback = value;
        }
    }

    /// <summary>A count of 0 or less never ends. With <paramref name="ignore"/>, firings that were missed are dropped.</summary>
    public static uint StartTimer(int stage, float time, int count, bool ignore, LuaFunction? callback)
    {
        TimerEntry entry = Instance.TimerEntryPool.TryDequeue(out TimerEntry? pooled) ? pooled : new TimerEntry();
        entry.Init(Instance.NextTimerID(), time, count > 0 ? count : int.MaxValue, callback, Time.Now, ignore);
        return Instance._StartTimer(entry, (TimerUpdateStage)stage);
    }

    public static uint StartTimerCallDefault(int stage, float time, int count, bool ignore)
    {
        Instance._defaultCallback?.AddHolder();
        return StartTimer(stage, time, count, ignore, Instance._defaultCallback);
    }

    public static void StopTimer(uint id) => Instance._StopTimer(id);

    public static void PauseTimer(uint id, bool flag) => Instance._PauseTimer(id, flag);

    public static bool IsDead(uint id) => Instance._IsDead(id);

    public static uint[] GetRunningID() => Instance._GetRunningID();

    public static void StopAllTimer() => Instance._StopAllTimer();

    protected override void OnCreated()
    {
        if (!Instance.IsAlive())
            Instance = this;
    }

    protected override void OnRecycle(ITimerEntry entry) => TimerEntryPool.Enqueue((TimerEntry)entry);

    private sealed class TimerEntry : ITimerEntry
    {
        private LuaFunction? callback;
        private float duetime;
        private float duration;
        private int count;
        private bool ignoreIfPass;

        // Stays set when the callback raises an error, which ends the timer.
        private bool errorFlag;

        public uint ID { get; private set; }

        public bool IsDead => count <= 0;

        public bool IsPause { get; set; }

        public void Init(uint id, float duration, int count, LuaFunction? callback, float now, bool ignoreIfPass)
        {
            (ID, IsPause, duetime) = (id, false, now + duration);
            (this.duration, this.count, this.callback, this.ignoreIfPass) = (duration, count, callback, ignoreIfPass);
        }

        public bool Update(float now)
        {
            if (IsDead || errorFlag)
                return true;
            if (now < duetime)
                return false;

            errorFlag = true;
            int firingsLeft = count--;
            callback?.Call(ID, now, firingsLeft);
            errorFlag = false;
            duetime = (ignoreIfPass ? now : duetime) + duration;
            return IsDead;
        }

        public void Kill()
        {
            callback?.Dispose();
            callback = null;
            errorFlag = false;
        }

        public void MarkDead() => count = 0;
    }
}
