namespace Common;

/// <summary>A component that runs one-shot callbacks on game time, and switches itself off while it has none.</summary>
public class Scheduler : Behaviour
{
    // Kept in step, index for index: each callback and its due time in seconds of game time.
    private readonly List<Action> mDelayCallbacks = [];
    private readonly List<float> mDelayTime = [];

    /// <summary>A delay of 0 runs in a later frame.</summary>
    public void AddDelayCallback(float delay, Action callback)
    {
        Enabled = true;
        mDelayCallbacks.Add(callback);
        mDelayTime.Add(Time.Now + delay);
    }

    public void CleanupScheduler()
    {
        mDelayCallbacks.Clear();
        mDelayTime.Clear();
    }

    /// <summary>Runs what is due, newest first.</summary>
    public virtual void Update_Impl()
    {
        float now = Time.Now;

        // Taken out before it runs, so that a callback may add others or clean up without disturbing the walk.
        for (int index = mDelayCallbacks.Count - 1; index >= 0 && index < mDelayCallbacks.Count; index--)
        {
            if (mDelayTime[index] >= now)
                continue;

            Action callback = mDelayCallbacks[index];
            mDelayCallbacks.RemoveAt(index);
            mDelayTime.RemoveAt(index);
            Guard.Invoke(callback, 0, static (callback, _) => callback());
        }
    }

    protected override void OnFrame()
    {
        if (mDelayCallbacks.Count == 0)
            Enabled = false;
        else
            Update_Impl();
    }
}
