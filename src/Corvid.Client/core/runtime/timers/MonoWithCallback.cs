namespace Common;

/// <summary>A component with one pending callback on unscaled time. It is enabled only while it has been asked for one.</summary>
public class MonoWithCallback : Behaviour
{
    private float mDuetime;
    private float mDuration;
    private int mTimes;
    private DelayCallback? mDelayCallback;
    private object?[]? mDelayArgs;

    public delegate void DelayCallback(object?[]? arguments);

    public bool HasDelayCallback => mDelayCallback is not null;

    public void StartDelayCallback(float delay, DelayCallback callback, object?[]? arguments = null) =>
        StartDelayCallback(delay, callback, 1, arguments);

    public void StartDelayCallback(float delay, DelayCallback callback, int times, object?[]? arguments)
    {
        (mDuetime, mDuration, mTimes) = (Time.Unscaled + delay, delay, times);
        (mDelayCallback, mDelayArgs) = (callback, arguments);
        Enabled = true;
    }

    public void StopDelayCallback()
    {
        (mDelayCallback, mDelayArgs) = (null, null);
        Enabled = false;
    }

    /// <summary>Disables the component and makes the pending call now.</summary>
    public void CallDelayCallback()
    {
        Enabled = false;
        _CallbackDelayCallback();
    }

    /// <summary>Makes the pending call now.</summary>
    public void _CallbackDelayCallback()
    {
        (DelayCallback? callback, object?[]? arguments) = (mDelayCallback, mDelayArgs);
        (mDelayCallback, mDelayArgs) = (null, null);
        callback?.Invoke(arguments);
    }

    protected override void OnCreated() => Enabled = HasDelayCallback;

    protected override void OnFrame()
    {
        if (mDelayCallback is null || Time.Unscaled < mDuetime)
            return;

        if (--mTimes <= 0)
        {
            _CallbackDelayCallback();
            return;
        }

        // The next call is due a whole duration after this one has ended.
        mDelayCallback(mDelayArgs);
        mDuetime = Time.Unscaled + mDuration;
    }
}
