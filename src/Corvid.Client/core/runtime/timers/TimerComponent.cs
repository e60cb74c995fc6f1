namespace Common;

/// <summary>Runs interval timers with a repeat count, on game time. Script-driven windows carry one.</summary>
public sealed class TimerComponent : Behaviour
{
    private readonly List<TimerEntry?> mRunningTimers = [];
    private uint mTimerGUID;

    // Stopped and finished timers leave empty slots, which the next frame takes out.
    private bool mMarkRemoved;

    public delegate void TimeDelegate(uint id);

    /// <summary>A count of 0 repeats without end.</summary>
    public uint StartTimer(float interval, uint count, TimeDelegate callback)
    {
        mRunningTimers.Add(
            new TimerEntry
            {
                mId = ++mTimerGUID,
                mCallback = callback,
                mDelay = interval,
                mCount = count == 0 ? uint.MaxValue : count,
                mPasstime = interval,
            }
        );
        return mTimerGUID;
    }

    public void StopTimer(uint id)
    {
        if (mRunningTimers.FindIndex(timer => timer?.mId == id) is >= 0 and int index)
            (mRunningTimers[index], mMarkRemoved) = (null, true);
    }

    // Slots are emptied rather than removed, so that a timer started by the same callback waits for the next frame.
    public void StopAllTimers()
    {
        for (int index = 0; index < mRunningTimers.Count; index++)
            mRunningTimers[index] = null;
        mMarkRemoved = true;
    }

    protected override void OnFrame()
    {
        if (mMarkRemoved)
        {
            mMarkRemoved = false;
            mRunningTimers.RemoveAll(static timer => timer is null);
        }

        for (int index = 0, count = mRunningTimers.Count; index < count; index++)
        {
            if (mRunningTimers[index] is not { } timer)
            {
                mMarkRemoved = true;
                continue;
            }
            if ((timer.mPasstime -= Time.Delta) > 0f)
                continue;

            // The overshoot is dropped: the next firing is a whole interval away.
            timer.mPasstime = timer.mDelay;
            if (--timer.mCount == 0)
                (mRunningTimers[index], mMarkRemoved) = (null, true);
            timer.mCallback(timer.mId);
        }
    }

    private sealed class TimerEntry
    {
        public uint mId;
        public TimeDelegate mCallback = null!;
        public float mDelay;
        public uint mCount;
        public float mPasstime;
    }
}
