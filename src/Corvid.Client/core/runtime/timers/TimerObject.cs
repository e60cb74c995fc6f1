namespace Framework;

/// <summary>One timer of the <see cref="TimerManager"/>. It counts milliseconds, up or down; its properties give seconds.</summary>
public sealed class TimerObject
{
    public int Guid;
    public int startTick;
    public int endTick;

    /// <summary>A <see cref="TimerKind"/> as its number.</summary>
    public int timerType;
    public int triggerTick;

    /// <summary>The milliseconds of the last pass.</summary>
    public int tickTime;
    public bool isOver;
    public TimerTriggerCallback? Callback;
    public float curTick;

    /// <summary>The milliseconds gathered towards the next trigger.</summary>
    public int delta;

    /// <summary>False while paused.</summary>
    public bool running = true;

    /// <summary>A progress timer; the ticks are milliseconds.</summary>
    public TimerObject(int guid, int st, int et, int tt, TimerTriggerCallback? callback)
    {
        (Guid, startTick, endTick, triggerTick, Callback) = (guid, st, et, tt, callback);
        curTick = st;
    }

    public int TimerGuid => Guid;
    public int StartTick => startTick / 1000;
    public int EndTick => endTick / 1000;
    public int TriggerTick => triggerTick / 1000;

    /// <summary>The position in whole seconds, rounded up, with a tenth of a millisecond to spare.</summary>
    public int CurTick => (int)Math.Round((curTick + 499.9) / 1000);

    /// <summary>The length of the last pass.</summary>
    public float TickTime => tickTime / 1000f;

    public float Rate => endTick <= 0 ? 0f : MathF.Min(curTick / endTick, 1f);

    public int TimerType
    {
        get => timerType;
        set => timerType = value;
    }

    public bool IsOver => isOver;

    public void Play() => running = true;

    public void Pause() => running = false;

    /// <summary>Jumps to the end, where the next pass ends it.</summary>
    public void Stop() => curTick = endTick;

    /// <summary>Has the next pass call back once more and remove it.</summary>
    public void Over() => isOver = true;

    public void Reset()
    {
        (delta, isOver, curTick, running) = (0, false, startTick, true);
        Callback?.Invoke(this);
    }

    /// <summary>Moves on and says whether the timer is finished; a callback that resets it keeps a delay or tick timer going.</summary>
    internal bool Step(int ms)
    {
        tickTime = ms;
        if (!running)
            return false;

        switch ((TimerKind)timerType)
        {
            case TimerKind.Delay:
                curTick += ms;
                isOver |= curTick >= endTick;
                if (isOver)
                    Callback?.Invoke(this);
                return isOver;
            case TimerKind.Tick:
                Callback?.Invoke(this);
                return isOver;
        }

        if (endTick >= startTick)
        {
            curTick += ms;
            isOver |= curTick >= endTick;
        }
        else
        {
            curTick -= ms;
            isOver |= curTick <= endTick;
        }

        if (isOver)
        {
            Callback?.Invoke(this);
            return true;
        }

        if ((TimerKind)timerType == TimerKind.Trigger)
        {
            delta += ms;
            if (delta < triggerTick)
                return false;
            delta -= triggerTick;
        }
        Callback?.Invoke(this);
        return false;
    }
}
