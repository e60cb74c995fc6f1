using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A whole number from 0 to <see cref="Max"/> that can run towards a target. Its kinds draw it.</summary>
public partial class CSGUIProgressbarBase : Behaviour
{
    // The fields keep the order of the stored configuration in the UI assets.

    /// <summary>Full bars a second.</summary>
    public float Speed = 1f;

    /// <summary>Kept for the UI assets; the bar never reads it.</summary>
    public bool IsAnimationRun { get; set; }
    public int Max = 100;

    [Stored]
    private int _value = -1;

    /// <summary>Handed to <see cref="OnValueChanged"/>, as <see cref="ProgressTextValue"/> is.</summary>
    public Text? progressText;
    public RectTransform? progressRectTransform;

    /// <summary>Kept for the UI assets; the bar never reads it.</summary>
    public int MinValueOfChangeSize = 10;
    public Tweener? mFadeTween;
    public eFading IsFading;
    public float ProgressTextValue;

    /// <summary>The group whose alpha fades.</summary>
    public CanvasGroup? AlphaController;
    public Vector2 DefaultProgressRectTransformSize;
    public Vector2 ProgressRectTransformSize;

    /// <summary>Kept for the UI assets; the bar never reads it.</summary>
    public bool IsChangeSize;
    public int AnimationEndValue;

    /// <summary>The exact value of a running animation, of which the bar shows the floor.</summary>
    public float AnimationValue;

    /// <summary>Units a second, negative when falling.</summary>
    public float AnimationDeltaValue;
    public float AnimationDeltaTime;
    public float AnimationDelay;
    public float AnimationDelayDelta;
    public CSGUIProgressbarEndEvent OnAnimateFinish = new();
    public OnFinishDelegate? OnFadeoutFinish;

    /// <summary>A slow bar is the trailing layer of another, and reports when it has fallen.</summary>
    public eSpeedType speedType;

    /// <summary>Called after each redraw, with the share that is filled.</summary>
    public OnValueChangeDelegate? OnValueChanged;
    public bool isActive = true;

    /// <summary>Kept for the UI assets; the bar never reads it.</summary>
    public Routine? currentAnimation;
    public OnSlowBarProcessFinishedDelegate? onSlowBarProcessFinishedDelegate;

    // Whether the per-frame step moves the animation.
    private bool _isStepping;

    // A timed animation of no duration has no speed; it ends on the next frame, at its target.
    private bool _endsAtOnce;

    public delegate void OnValueChangeDelegate(Text? progressText, float t, float dur);

    public delegate void OnFinishDelegate();

    public delegate void OnSlowBarProcessFinishedDelegate();

    /// <summary>-1 until it is first set. Setting it stops an animation.</summary>
    public virtual int Value
    {
        get => _value;
        set
        {
            _value = Math.Min(value, Max);
            if (_value < 0)
                _value = 0;
            Stop();
            UpdateProgressbar();
        }
    }

    /// <summary>The share that is filled; -1 / <see cref="Max"/> before the first set.</summary>
    public float Ratio => Max == 0 ? 0f : (float)_value / Max;

    /// <summary>Runs to the target at <see cref="Speed"/> after the delay. A bar that was never set jumps there.</summary>
    public virtual void Animate(int targetValue, float delay)
    {
        if (_value < 0)
        {
            Stop();
            Value = targetValue;
            return;
        }
        int target = Math.Max(0, Math.Min(targetValue, Max));
        if (target == _value)
        {
            Stop();
            return;
        }
        Transform.LocalScale = Vector3.One;
        AnimationDelay = delay;
        AnimationDelayDelta = 0f;
        AnimationDeltaTime = 0f;
        AnimationEndValue = target;
        AnimationValue = _value;
        AnimationDeltaValue = target > _value ? Speed * Max : -Speed * Max;
        _endsAtOnce = false;
        _isStepping = true;
    }

    /// <summary>Runs from start to end in the given seconds. The start is taken as it is, and drawn on the first step.</summary>
    public virtual void AnimateDuation(int start, int end, float duration)
    {
        Transform.LocalScale = Vector3.One;
        _value = start;
        AnimationEndValue = end;
        AnimationValue = start;
        _endsAtOnce = duration <= 0f;
        AnimationDeltaValue = _endsAtOnce ? end - start : (end - start) / duration;
        _isStepping = true;
    }

    /// <summary>Sets the value to 100, the size of one layer of a bar of layers, whatever the maximum.</summary>
    public virtual void ReverseProcess() => Value = 100;

    /// <summary>Stops a running animation where it is.</summary>
    public void Stop() => _isStepping = false;

    /// <summary>The step of a tween that drives the bar from outside.</summary>
    public void OnTweenUpdate(float t)
    {
        _value = Maths.FloorToInt(t);
        UpdateProgressbar();
    }

    public virtual void OnProgressFinish() => OnAnimateFinish.Invoke();

    /// <summary>Sets what a slow layer calls when it has fallen to its target.</summary>
    public virtual void SetSlowBarProcessFinishedDelegate(OnSlowBarProcessFinishedDelegate? e) =>
        onSlowBarProcessFinishedDelegate = e;

    public void OnSlowBarProcessFinished() => onSlowBarProcessFinishedDelegate?.Invoke();

    /// <summary>Draws the value. The base draws nothing and reports nothing.</summary>
    public virtual void UpdateProgressbar() { }

    /// <summary>Tells <see cref="OnValueChanged"/> of a redraw; the kinds that draw call it.</summary>
    protected void ReportValueChanged() => OnValueChanged?.Invoke(progressText, Ratio, ProgressTextValue);

    protected override void OnCreated()
    {
        if (progressRectTransform.IsAlive())
            DefaultProgressRectTransformSize = ProgressRectTransformSize = progressRectTransform.SizeDelta;
    }

    protected override void OnFrame()
    {
        if (!_isStepping)
            return;

        float delta = Time.Delta;
        if (AnimationDelay > 0f)
        {
            AnimationDelayDelta += delta;
            if (AnimationDelayDelta < AnimationDelay)
                return;
        }
        AnimationDeltaTime += delta;
        AnimationValue += AnimationDeltaValue * delta;
        int value = _endsAtOnce ? AnimationEndValue : Maths.FloorToInt(AnimationValue);
        if (value == _value && !_endsAtOnce)
            return;

        if (AnimationDeltaValue > 0f ? value >= AnimationEndValue : value <= AnimationEndValue)
        {
            // The listeners run first, and still read the value that was last drawn.
            Stop();
            OnProgressFinish();
            if (AnimationDeltaValue <= 0f && speedType == eSpeedType.ESlow)
                OnSlowBarProcessFinished();
            value = AnimationEndValue;
        }
        _value = value;
        UpdateProgressbar();
    }

    protected override void OnDestroyed() => mFadeTween?.Kill();

    /// <summary>The event of an animation that has reached its target.</summary>
    public sealed class CSGUIProgressbarEndEvent : Signal;
}
