namespace Common;

/// <summary>Runs interval timers with a repeat count, on game time. Script-driven windows carry one.</summary>
public sealed class TimerComponent : Behaviour
{
    private readonly List<TimerEntry?> mRunningTimers = [];
    private uint mTimerGUID;

    public delegate void TimeDelegate(uint id);

    /// <summary>A count of 0 repeats without end.</summary>
    public uint StartTimer(float interval, uint count, TimeDelegate callback)
    {
        mRunningTimers.Add(
            new TimerEntry(++mTimerGUID, callback, interval)
            {
                mCount = count == 0 ? uint.MaxValue : count,
                mPasstime = interval,
            }
        );
        return mTimerGUID;
    }

    public void StopTimer(uint id)
    {
        if (mRunningTimers.FindIndex(timer => timer?.mId == id) is >= 0 and int index)
            mRunningTimers[index] = null;
    }

    // Slots are emptied rather than removed, so that a timer started by the same callback waits for the next frame.
    public void StopAllTimers()
    {
        for (int index = 0; index < mRunningTimers.Count; index++)
            mRunningTimers[index] = null;
    }

    protected override void OnFrame()
    {
        mRunningTimers.RemoveAll(static timer => timer is null);
        for (int index = 0, count = mRunningTimers.Count; index < count; index++)
        {
            if (mRunningTimers[index] is not { } timer || (timer.mPasstime -= Time.Delta) > 0f)
                continue;

            timer.mPasstime = timer.mDelay;
            if (--timer.mCount == 0)
                mRunningTimers[index] = null;
            timer.mCallback(timer.mId);
        }
    }

    private sealed record TimerEntry(uint mId, TimeDelegate mCallback, float mDelay)
    {
        public uint mCount;
        public float mPasstime;
    }
}
