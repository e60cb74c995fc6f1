using CorvidEngine.Tweening;

namespace TweenExt;

/// <summary>Reports an eased value in every frame while it is enabled, and disables itself at the end.</summary>
public abstract class TweenValue<T> : Behaviour
    where T : struct
{
    public float Duration;
    public Ease EaseFunc;

    private T _start;
    private T _end;
    private float _passed;
    private OnValueChange? _onUpdate;
    private OnFinish? _onFinish;

    public delegate void OnValueChange(T value);

    public delegate void OnFinish();

    public void StartTween(T start, T end)
    {
        (_start, _end, _passed) = (start, end, 0f);
        Enabled = true;
    }

    public void SetCallbacks(OnValueChange? onUpdate, OnFinish? onFinish) =>
        (_onUpdate, _onFinish) = (onUpdate, onFinish);

    protected abstract T Evaluate(T start, T end, float fraction);

    protected override void OnFrame()
    {
        _passed += Time.Delta;
        if (Duration > 0f && _passed <= Duration)
        {
            _onUpdate?.Invoke(Evaluate(_start, _end, _passed / Duration));
            return;
        }

        Enabled = false;
        _onUpdate?.Invoke(_end);
        _onFinish?.Invoke();
    }
}
