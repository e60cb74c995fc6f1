namespace CorvidEngine.Tweening;

/// <summary>
/// A change over time, stepped by <see cref="Tweens"/> from the update after it is made. A tween is reused only when
/// it has been marked recyclable, so a handle to any other may be kept: a killed one ignores every command.
/// </summary>
public abstract partial class Tween
{
    private protected const float BeforeStart = -1f;

    private EngineObject? _subject;
    private float _delayPassed;
    private bool _hasStarted;

    /// <param name="subject">What the tween writes to, if that is an engine object.</param>
    private protected Tween(EngineObject? subject, float duration) => Revive(subject, duration);

    /// <summary>Makes a tween that a kind readies with <see cref="Revive"/>, so that a recycled one starts the same way.</summary>
    private protected Tween() { }

    /// <summary>What the controls of <see cref="Tweens"/> find it by; at first, the object that it changes.</summary>
    public object? Target { get; internal set; }
    public object? Id { get; internal set; }
    public Ease Ease { get; internal set; }
    public float Delay { get; internal set; }

    /// <summary>How often it plays; -1 for ever.</summary>
    public int Loops { get; internal set; }
    public LoopType LoopType { get; internal set; }

    /// <summary>
    /// Whether the library may take it back once it has died, and hand it out again as a new tween of its kind. Whoever
    /// marks it lets go of it when it dies.
    /// </summary>
    public bool IsRecyclable { get; internal set; }

    /// <summary>False once it has been killed.</summary>
    public bool IsActive { get; private set; }
    public bool IsPlaying { get; private set; }
    public bool IsBackwards { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>Whether it has taken its start value.</summary>
    public bool IsInitialized { get; private set; }
    public int CompletedLoops => IsComplete ? Loops : LoopIndex;

    /// <summary>How far it is from its start value to its end value, from 0 to 1, before easing.</summary>
    public float ElapsedDirectionalPercentage => IsMirrored(LoopIndex) ? 1f - LoopFraction : LoopFraction;

    internal bool AutoKill { get; set; }
    internal bool IsNested { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    private protected float LoopDuration { get; set; }
    private protected int LoopIndex { get; private set; }
    private protected float LoopFraction { get; private set; }

    private bool HasLostTarget => _subject is { IsDestroyed: true } || Target is EngineObject { IsDestroyed: true };

    /// <summary>Seconds without the delay; with its loops, an endless tween lasts for ever.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? LoopDuration
        : Loops < 0 ? float.PositiveInfinity
        : LoopDuration * Loops;

    public float Elapsed(bool includeLoops = true) => (LoopFraction + (includeLoops ? LoopIndex : 0)) * LoopDuration;

    public float ElapsedPercentage(bool includeLoops = true) =>
        includeLoops && Loops > 0 ? (LoopIndex + LoopFraction) / Loops : LoopFraction;

    internal void Advance(float seconds)
    {
        if (HasLostTarget)
            Kill();
        if (!IsPlaying)
            return;

        if (IsBackwards)
        {
            float time = Elapsed() - seconds;
            IsPlaying = time > 0f;
            Seek(IsPlaying ? time : BeforeStart, notify: true);
            return;
        }

        if (_delayPassed < Delay)
        {
            _delayPassed += seconds;
            if (_delayPassed < Delay)
                return;
            seconds = _delayPassed - Delay;
        }
        Seek(Elapsed() + seconds, notify: true);
    }

    /// <summary>Shows the state at a time. A negative time is the start even of a tween that lasts no time.</summary>
    /// <param name="notify">Whether the start callback and what lies inside a sequence are called on the way.</param>
    internal void Seek(float time, bool notify)
    {
        if (notify && !_hasStarted && time >= 0f && IsActive && !HasLostTarget)
        {
            _hasStarted = true;
            Guard.Run(Started);
        }
        if (!ForceInit())
            return;

        bool wasComplete = IsComplete;
        Locate(time);
        if (IsComplete)
            IsPlaying = false;
        Show(time < 0f, notify);
        if (IsActive)
            Guard.Run(Updated);
        if (!IsActive || !IsComplete || wasComplete)
            return;

        if (notify || !IsNested)
            Guard.Run(Completed);
        // The callback may have started it again.
        if (AutoKill && IsComplete && !IsNested)
            Kill();
    }

    /// <summary>Whether its kind can be handed out again; the others are never recycled, marked or not.</summary>
    internal virtual bool IsReusable => false;

    /// <summary>Lets go of what it wrote to, so that a recycled tween keeps nothing alive while it waits.</summary>
    internal void Retire()
    {
        Target = Id = _subject = null;
        OnRetired();
    }

    /// <summary>Brings it to the state of a new tween and puts it among the live ones.</summary>
    private protected void Revive(EngineObject? subject, float duration)
    {
        if (subject is { IsDestroyed: true })
            throw new ArgumentException("A destroyed object cannot be tweened.", nameof(subject));

        Target = _subject = subject;
        Id = null;
        (Ease, Delay, Loops, LoopType) = (Ease.OutQuad, 0f, 1, LoopType.Restart);
        (IsRecyclable, AutoKill, IsNested) = (false, true, false);
        (IsActive, IsPlaying, IsBackwards, IsComplete, IsInitialized) = (true, true, false, false, false);
        Started = Updated = Completed = Killed = null;
        LoopDuration = duration > 0f ? duration : 0f;
        (LoopIndex, LoopFraction, _delayPassed, _hasStarted) = (0, 0f, 0f, false);
        OnRevived();
        Tweens.Add(this);
    }

    /// <summary>Forgets what the last life of a recycled tween left in its kind's own state.</summary>
    private protected virtual void OnRevived() { }

    private protected virtual void OnRetired() { }

    private protected bool IsMirrored(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    /// <summary>Takes the start value.</summary>
    private protected virtual void Initialize() { }

    private protected abstract void Show(bool beforeStart, bool notify);

    private protected virtual void OnKilled() { }

    private void Locate(float time)
    {
        IsComplete = Loops > 0 && time >= Duration();
        if (IsComplete)
            (LoopIndex, LoopFraction) = (Loops - 1, 1f);
        else if (time < 0f || LoopDuration == 0f)
            (LoopIndex, LoopFraction) = (0, time < 0f ? 0f : 1f);
        else
        {
            float loops = time / LoopDuration;
            LoopIndex = Loops > 0 ? Math.Min((int)loops, Loops - 1) : (int)loops;
            LoopFraction = loops - LoopIndex;
        }
    }
}
