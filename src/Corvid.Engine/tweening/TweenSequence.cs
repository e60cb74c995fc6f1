using System.Diagnostics.CodeAnalysis;

namespace CorvidEngine.Tweening;

/// <summary>Tweens, pauses and callbacks on one time line. It owns what is put into it, and is filled before it starts.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private float _shownTime = BeforeStart;
    private int _shownLoop;

    private TweenSequence() { }

    internal override bool IsReusable => true;

    private bool IsOpen => IsActive && !IsInitialized && !IsNested;

    internal static TweenSequence Make()
    {
        TweenSequence sequence = Tweens.Reuse<TweenSequence>() ?? new TweenSequence();
        sequence.Revive(null, 0f);
        sequence.Ease = Ease.Linear;
        return sequence;
    }

    public TweenSequence Append(Tween? tween) => Insert(LoopDuration, tween);

    /// <summary>Starts a tween together with the last thing added.</summary>
    public TweenSequence Join(Tween? tween) => Insert(_lastStart, tween);

    /// <summary>A tween that is killed or belongs to a sequence already adds nothing. An endless one plays once.</summary>
    public TweenSequence Insert(float time, Tween? tween)
    {
        if (!Adopt(tween))
            return this;

        _lastStart = MathF.Max(time, 0f);
        return Add(new Entry(_lastStart + tween.Delay, tween, null));
    }

    public TweenSequence Prepend(Tween? tween)
    {
        if (!Adopt(tween))
            return this;

        float shift = tween.Delay + tween.Duration();
        for (int index = 0; index < _entries.Count; index++)
            _entries[index] = _entries[index] with { Start = _entries[index].Start + shift };
        LoopDuration += shift;
        _lastStart = 0f;
        _entries.Insert(0, new Entry(tween.Delay, tween, null));
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        if (IsOpen)
            (_lastStart, LoopDuration) = (LoopDuration, LoopDuration + MathF.Max(seconds, 0f));
        return this;
    }

    /// <summary>The callback is called whenever the sequence passes it going forward.</summary>
    public TweenSequence AppendCallback(Action? callback) =>
        IsOpen ? Add(new Entry(_lastStart = LoopDuration, null, callback)) : this;

    private protected override void Show(bool beforeStart, bool notify)
    {
        // The loop that is being left runs out first, so that nothing near its end is missed.
        if (LoopIndex != _shownLoop)
        {
            bool onward = LoopIndex > _shownLoop;
            Sweep(onward != IsMirrored(_shownLoop) ? LoopDuration : BeforeStart, notify);
            Sweep(onward != IsMirrored(LoopIndex) ? BeforeStart : LoopDuration, notify: false);
            _shownLoop = LoopIndex;
        }

        bool backAtStart = beforeStart || (IsComplete && IsMirrored(LoopIndex));
        Sweep(backAtStart ? BeforeStart : Ease.Evaluate(ElapsedDirectionalPercentage) * LoopDuration, notify);
    }

    // What it held died with it, and is never recycled with it.
    private protected override void OnRevived()
    {
        _entries.Clear();
        (_lastStart, _shownTime, _shownLoop) = (0f, BeforeStart, 0);
    }

    private protected override void OnRetired() => _entries.Clear();

    private protected override void OnKilled()
    {
        foreach (Entry entry in _entries)
            entry.Tween?.Kill();
    }

    private bool Adopt([NotNullWhen(true)] Tween? tween)
    {
        if (!IsOpen || tween is not { IsActive: true, IsNested: false } || tween == this)
            return false;

        tween.IsNested = true;
        tween.Loops = Math.Max(tween.Loops, 1);
        return true;
    }

    private TweenSequence Add(Entry entry)
    {
        _entries.Insert(_entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        LoopDuration = MathF.Max(LoopDuration, entry.End);
        return this;
    }

    // Going back, later entries are undone first, so that the earliest tween of a value has the last word.
    private void Sweep(float to, bool notify)
    {
        float from = _shownTime;
        _shownTime = to;
        bool forward = to >= from;
        (float low, float high) = forward ? (from, to) : (to, from);
        for (int step = 0; step < _entries.Count && IsActive && _shownTime == to; step++)
        {
            Entry entry = _entries[forward ? step : _entries.Count - 1 - step];
            if (entry.Start > high || entry.End <= low)
                continue;

            entry.Tween?.Seek(to >= entry.End ? float.PositiveInfinity : to - entry.Start, notify && forward);
            if (notify && forward)
                Guard.Run(entry.Callback);
        }
    }

    private readonly record struct Entry(float Start, Tween? Tween, Action? Callback)
    {
        public float End => Start + (Tween?.Duration() ?? 0f);
    }
}
