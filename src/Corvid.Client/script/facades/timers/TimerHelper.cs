using System.Text.RegularExpressions;

namespace Lua;

/// <summary>The scripts' timers, on game time. A callback gets the timer's id, the time, and the firings left with this one.</summary>
public sealed partial class TimerHelper : TimerManagerBase
{
    private static TimerHelper? _instance;

    private readonly Queue<TimerEntry> TimerEntryPool = [];

    static TimerHelper() => Engine.Stopped += () => (_instance, TimerEntry.DefaultCallback) = (null, null);

    public static TimerHelper Instance => _instance!;

    /// <summary>The callback of timers that are started without one. A running timer keeps the one it was started with.</summary>
    public static LuaFunction? DefaultCallback
    {
        set
        {
            if (ReferenceEquals(TimerEntry.DefaultCallback, value))
                return;
            TimerEntry.DefaultCallback?.Dispose();
            TimerEntry.DefaultCallback = value;
        }
    }

    /// <summary>A count of 0 or less never ends. With <paramref name="ignore"/>, firings that were missed are dropped.</summary>
    public static uint StartTimer(int stage, float time, int count, bool ignore, LuaFunction? callback) =>
        Instance._StartTimer(stage, time, count, callback, ignore);

    public static uint StartTimerCallDefault(int stage, float time, int count, bool ignore)
    {
        // Each such timer holds the function for itself, so replacing the default leaves it running.
        TimerEntry.DefaultCallback?.AddHolder();
        return StartTimer(stage, time, count, ignore, TimerEntry.DefaultCallback);
    }

    public static void StopTimer(uint id) => Instance._StopTimer(id);

    public static void PauseTimer(uint id, bool flag) => Instance._PauseTimer(id, flag);

    public static bool IsDead(uint id) => Instance._IsDead(id);

    public static uint[] GetRunningID() => Instance._GetRunningID();

    public static void StopAllTimer() => Instance._StopAllTimer();

    internal uint _StartTimer(int stage, float time, int count, LuaFunction? callback, bool ignoreIfPass) =>
        _StartTimer(
            NewTimeEntry(time, count > 0 ? count : int.MaxValue, callback, Time.Now, ignoreIfPass),
            (TimerUpdateStage)stage
        );

    protected override void OnCreated()
    {
        if (!_instance.IsAlive())
            _instance = this;
    }

    protected override void OnRecycle(ITimerEntry entry) => TimerEntryPool.Enqueue((TimerEntry)entry);

    private TimerEntry NewTimeEntry(float time, int count, LuaFunction? callback, float now, bool ignoreIfPass)
    {
        TimerEntry entry = TimerEntryPool.TryDequeue(out TimerEntry? pooled) ? pooled : new TimerEntry();
        TimerID++;
        entry.Init(TimerID, time, count, callback, now, ignoreIfPass);
        return entry;
    }

    private sealed partial class TimerEntry : ITimerEntry
    {
        public static LuaFunction? DefaultCallback;

        private uint id;
        private float duetime;
        private LuaFunction? callback;
        private int count;
        private float duration;
        private bool pause;
        private bool ignoreIfPass = true;

        // Stays set when the callback raises an error, which ends the timer.
        private bool errorFlag;

        // Where the callback's last error was raised, for the line that says the timer is stopped.
        private string? errorPlace;

        public uint ID => id;

        public bool IsDead => count <= 0;

        public bool IsPause
        {
            get => pause;
            set => pause = value;
        }

        public void Init(uint id, float duration, int count, LuaFunction? callback, float now, bool ignoreIfPass)
        {
            (this.id, pause, duetime) = (id, false, now + duration);
            (this.duration, this.count, this.callback, this.ignoreIfPass) = (duration, count, callback, ignoreIfPass);
        }

        public bool Update(float now)
        {
            if (errorFlag)
            {
                EngineLog.Warning(
                    $"The timer {id} is stopped for good: its callback raised an error at {errorPlace ?? "an unknown place"}."
                );
                return true;
            }
            if (IsDead)
                return true;
            if (now < duetime)
                return false;

            errorFlag = true;
            int firingsLeft = count--;
            // A failure is logged here, so that the timers after this one in the pass still run; the flag stays set,
            // and the next update ends the timer.
            if (
                callback is not null
                && !Guard.Invoke(callback, (Entry: this, Now: now, Left: firingsLeft), static (function, x) =>
                    x.Entry.Fire(function, x.Now, x.Left)
                )
            )
                return false;
            errorFlag = false;
            duetime = (ignoreIfPass ? now : duetime) + duration;
            return IsDead;
        }

        public void Kill()
        {
            callback?.Dispose();
            callback = null;
            errorFlag = false;
            errorPlace = null;
        }

        public void MarkDead() => count = 0;

        private void Fire(LuaFunction function, float now, int firingsLeft)
        {
            try
            {
                function.Call(id, now, firingsLeft);
            }
            // Only notes the place; the error is logged by the caller.
            catch (LuaException error) when (NotePlace(error))
            {
                throw;
            }
        }

        private bool NotePlace(LuaException error)
        {
            Match place = ScriptPlace().Match(error.Message);
            errorPlace = place.Success ? place.Value.TrimEnd(':') : error.Message.Split('\n')[0];
            return false;
        }

        [GeneratedRegex(@"[^\s:'""\[\]]+\.lua:\d+:")]
        private static partial Regex ScriptPlace();
    }
}
