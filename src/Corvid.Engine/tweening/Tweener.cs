namespace CorvidEngine.Tweening;

/// <summary>A tween of a single value, as opposed to a sequence.</summary>
public abstract class Tweener : Tween
{
    private bool _isReversed;

    private protected Tweener(EngineObject? subject, float duration)
        : base(subject, duration) { }

    private protected Tweener() { }

    internal bool IsRelative { get; set; }
    internal bool IsSpeedBased { get; set; }

    private protected virtual bool CanIncrement => true;

    /// <summary>Jumps to the end value now, and runs from there to the present one.</summary>
    public Tweener From()
    {
        _isReversed = true;
        if (ForceInit())
            Apply(1f);
        return this;
    }

    private protected static Vector3 Snap(Vector3 value) =>
        new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));

    /// <summary>Takes the start value, and returns the size of the change, which a speed is measured against.</summary>
    private protected abstract float Begin();

    /// <summary>Writes the value: the start at 0 and the end at 1. Some eases go beyond both.</summary>
    private protected abstract void Apply(float progress);

    private protected override void OnRevived() => (_isReversed, IsRelative, IsSpeedBased) = (false, false, false);

    private protected sealed override void Initialize()
    {
        float distance = Begin();
        if (IsSpeedBased && !IsNested && LoopDuration > 0f)
            LoopDuration = distance / LoopDuration;
    }

    private protected sealed override void Show(bool beforeStart, bool notify)
    {
        float progress =
            Ease.Evaluate(ElapsedDirectionalPercentage)
            + (LoopType == LoopType.Incremental && CanIncrement ? LoopIndex : 0);
        Apply(_isReversed ? 1f - progress : progress);
    }
}
