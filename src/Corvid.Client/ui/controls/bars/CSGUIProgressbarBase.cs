using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A whole number from 0 to <see cref="Max"/> that can run towards a target. Its kinds draw it.</summary>
public partial class CSGUIProgressbarBase : Behaviour
{
    /// <summary>Full bars a second.</summary>
    public float Speed = 1f;
    public int Max = 100;
    public eSpeedType speedType;

    /// <summary>Handed to <see cref="OnValueChanged"/>, as <see cref="ProgressTextValue"/> is.</summary>
    public Text? progressText;
    public float ProgressTextValue;
    public CSGUIProgressbarEndEvent OnAnimateFinish = new();

    [Stored]
    private int _value = -1;
    private int _target;
    private float _exactValue;
    private float _unitsPerSecond;
    private float _delayLeft;
    private bool _endsAtOnce;
    private OnSlowBarProcessFinishedDelegate? _onSlowBarFinished;

    public delegate void OnValueChangeDelegate(Text? progressText, float t, float dur);

    public delegate void OnSlowBarProcessFinishedDelegate();

    /// <summary>Called after each redraw, with the share that is filled.</summary>
    public OnValueChangeDelegate? OnValueChanged { get; set; }
    public bool IsAnimationRun { get; private set; }

    /// <summary>-1 until it is first set. Setting it stops an animation.</summary>
    public virtual int Value
    {
        get => _value;
        set
        {
            Stop();
            Show(Clamp(value));
        }
    }

    public float Ratio => Max == 0 ? 0f : (float)_value / Max;

    /// <summary>Runs to the target at <see cref="Speed"/>. A bar that was never set jumps there.</summary>
    public virtual void Animate(int targetValue, float delay)
    {
        int target = Clamp(targetValue);
        if (_value < 0)
        {
            Value = target;
        }
        else if (target == _value)
        {
            Stop();
        }
        else
        {
            _delayLeft = delay;
            Run(target, target > _value ? Speed * Max : -Speed * Max, endsAtOnce: false);
        }
    }

    public virtual void AnimateDuation(int start, int end, float duration)
    {
        _value = start;
        Run(end, duration > 0f ? (end - start) / duration : end - start, endsAtOnce: duration <= 0f);
    }

    /// <summary>Refills a bar of layers, which counts each layer from 100.</summary>
    public virtual void ReverseProcess() => Value = 100;

    public void Stop() => IsAnimationRun = false;

    /// <summary>The step of a tween that drives the bar from outside.</summary>
    public void OnTweenUpdate(float t) => Show(Maths.FloorToInt(t));

    public virtual void OnProgressFinish() => OnAnimateFinish.Invoke();

    /// <summary>Sets what a slow layer calls when it has fallen to its target.</summary>
    public virtual void SetSlowBarProcessFinishedDelegate(OnSlowBarProcessFinishedDelegate? e) =>
        _onSlowBarFinished = e;

    public void OnSlowBarProcessFinished() => _onSlowBarFinished?.Invoke();

    protected virtual void Draw(float ratio) { }

    protected void UpdateProgressbar()
    {
        Draw(Ratio);
        OnValueChanged?.Invoke(progressText, Ratio, ProgressTextValue);
    }

    protected override void OnFirstFrame() => UpdateProgressbar();

    protected override void OnFrame()
    {
        if (!IsAnimationRun || (_delayLeft > 0f && (_delayLeft -= Time.Delta) > 0f))
            return;

        _exactValue += _unitsPerSecond * Time.Delta;
        int value = _endsAtOnce ? _target : Maths.FloorToInt(_exactValue);
        if (value == _value && !_endsAtOnce)
            return;

        bool isRising = _unitsPerSecond > 0f;
        if (isRising ? value >= _target : value <= _target)
        {
            // The listeners run first, and still read the value that was last drawn.
            value = _target;
            Stop();
            OnProgressFinish();
            if (!isRising && speedType == eSpeedType.ESlow)
                OnSlowBarProcessFinished();
        }
        Show(value);
    }

    private int Clamp(int value) => Math.Max(0, Math.Min(value, Max));

    private void Show(int value)
    {
        _value = value;
        UpdateProgressbar();
    }

    private void Run(int target, float unitsPerSecond, bool endsAtOnce)
    {
        Transform.LocalScale = Vector3.One;
        (_target, _exactValue, _unitsPerSecond, _endsAtOnce) = (target, _value, unitsPerSecond, endsAtOnce);
        IsAnimationRun = true;
    }

    /// <summary>The event of an animation that has reached its target.</summary>
    public sealed class CSGUIProgressbarEndEvent : Signal;
}
