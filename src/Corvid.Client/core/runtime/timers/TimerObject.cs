namespace Framework;

/// <summary>One timer of the <see cref="TimerManager"/>. It counts milliseconds, up or down; its properties give seconds.</summary>
public sealed class TimerObject(int guid, int startTick, int endTick, int triggerTick, TimerTriggerCallback? callback)
{
    private float curTick = startTick;
    private int tickTime;
    private int delta;
    private bool running = true;

    public TimerTriggerCallback? Callback { get; set; } = callback;
    public TimerKind TimerType { get; set; }
    public bool IsOver { get; private set; }
    public int TimerGuid => guid;
    public int StartTick => StartMilliseconds / 1000;
    public int EndTick => endTick / 1000;
    public int TriggerTick => triggerTick / 1000;

    /// <summary>The position in whole seconds, rounded up.</summary>
    public int CurTick => (int)Math.Round((curTick + 499.9) / 1000);

    /// <summary>The length of the last pass.</summary>
    public float TickTime => tickTime / 1000f;

    public float Rate => endTick <= 0 ? 0f : MathF.Min(curTick / endTick, 1f);

    private int StartMilliseconds { get; } = startTick;

    public void Play() => running = true;

    public void Pause() => running = false;

    /// <summary>Jumps to the end, where the next pass ends it.</summary>
    public void Stop() => curTick = endTick;

    /// <summary>Has the next pass call back once more and remove it.</summary>
    public void Over() => IsOver = true;

    public void Reset()
    {
        (delta, IsOver, curTick, running) = (0, false, StartMilliseconds, true);
        Callback?.Invoke(this);
    }

    /// <summary>Moves on and says whether the timer is finished; a callback that resets it keeps a delay or tick timer going.</summary>
    internal bool Step(int milliseconds)
    {
        tickTime = milliseconds;
        if (!running)
            return false;

        if (TimerType != TimerKind.Tick)
        {
            bool countsUp = TimerType == TimerKind.Delay || endTick >= StartMilliseconds;
            curTick += countsUp ? milliseconds : -milliseconds;
            IsOver |= countsUp ? curTick >= endTick : curTick <= endTick;
        }

        bool wasOver = IsOver;
        if (
            IsOver
            || TimerType is TimerKind.Progress or TimerKind.Tick
            || (TimerType == TimerKind.Trigger && TakeInterval(milliseconds))
        )
            Callback?.Invoke(this);
        return TimerType is TimerKind.Delay or TimerKind.Tick ? IsOver : wasOver;
    }

    private bool TakeInterval(int milliseconds)
    {
        delta += milliseconds;
        if (delta < triggerTick)
            return false;

        delta -= triggerTick;
        return true;
    }
}
