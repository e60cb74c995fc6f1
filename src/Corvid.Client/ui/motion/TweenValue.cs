/*
 * Runs a value from a start to an end: StartTween resets the clock and enables the behaviour, and
 * OnFrame then reports what Evaluate makes of the elapsed fraction.
 */
using CorvidEngine.Tweening;

namespace TweenExt;

/// <summary>Reports an eased value in every frame while it is enabled, and disables itself at the end.</summary>
public abstract class TweenValue<T> : Behaviour
    where T : struct
{
    public float Duration;
    public Ease EaseFunc;

    private T mStart;
    private T mEnd;
    private float mPassed;
    private OnValueChange? mOnUpdate;
    private OnFinish? mOnFinish;

    public delegate void OnValueChange(T value);

    public delegate void OnFinish();

    public void StartTween(T start, T end)
    {
        (mStart, mEnd, mPassed) = (start, end, 0f);
        Enabled = true;
    }

    public void SetCallbacks(OnValueChange? onUpdate, OnFinish? onFinish) =>
        (mOnUpdate, mOnFinish) = (onUpdate, onFinish);

    protected abstract T Evaluate(T start, T end, float fraction);

    protected override void OnFrame()
    {
        mPassed += Time.Delta;
        // With a Duration of 0.5, 0.25 seconds give the fraction 0.5. A Duration of zero or less
        // ends in the first frame.
        if (Duration > 0f && mPassed <= Duration)
        {
            Guard.Each(mOnUpdate, Evaluate(mStart, mEnd, mPassed / Duration), static (call, x) => call(x));
            return;
        }

        // Disabled before the callbacks, so that one which calls StartTween leaves the new run
        // enabled.
        Enabled = false;
        Guard.Each(mOnUpdate, mEnd, static (call, x) => call(x));
        mOnFinish?.Invoke();
    }
}
