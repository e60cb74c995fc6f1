namespace Common;

/// <summary>A component that runs one-shot callbacks on game time, and switches itself off while it has none.</summary>
public class Scheduler : Behaviour
{
    private readonly List<(Action Callback, double Due)> mDelayCallbacks = [];

    /// <summary>A delay of 0 runs in a later frame.</summary>
    public void AddDelayCallback(float delay, Action callback)
    {
        Enabled = true;
        mDelayCallbacks.Add((callback, Time.Precise + delay));
    }

    public void CleanupScheduler() => mDelayCallbacks.Clear();

    /// <summary>Runs what is due, newest first.</summary>
    public virtual void Update_Impl()
    {
        for (int index = mDelayCallbacks.Count - 1; index >= 0 && index < mDelayCallbacks.Count; index--)
        {
            (Action callback, double due) = mDelayCallbacks[index];
            if (due < Time.Precise)
            {
                mDelayCallbacks.RemoveAt(index);
                callback();
            }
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
