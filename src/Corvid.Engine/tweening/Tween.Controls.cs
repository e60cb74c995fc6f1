namespace CorvidEngine.Tweening;

// Each control says whether it had an effect. A tween inside a sequence obeys only the sequence, but can be killed.
public abstract partial class Tween
{
    private bool IsFree => IsActive && !IsNested;

    /// <summary>Takes the start value now, and not at the first step.</summary>
    public bool ForceInit()
    {
        if (HasLostTarget)
            Kill();
        if (IsActive && !IsInitialized)
        {
            IsInitialized = true;
            Initialize();
        }
        return IsActive;
    }

    public bool Play() => SetMotion(IsBackwards, playing: true);

    public bool PlayForward() => SetMotion(backwards: false, playing: true);

    public bool PlayBackwards() => SetMotion(backwards: true, playing: true);

    public bool Pause() => SetMotion(IsBackwards, playing: false);

    public bool TogglePause() => SetMotion(IsBackwards, !IsPlaying);

    public bool Flip() => SetMotion(!IsBackwards, IsPlaying);

    /// <summary>Goes back to the start and pauses.</summary>
    public bool Rewind(bool includeDelay = true)
    {
        if (!IsFree)
            return false;

        (IsPlaying, IsBackwards, _hasStarted) = (false, false, false);
        _delayPassed = includeDelay ? 0f : Delay;
        if (IsInitialized)
            Seek(BeforeStart, notify: false);
        return true;
    }

    /// <summary>Plays backwards to the start from where it is, leaving out the loops that it has done.</summary>
    public bool SmoothRewind()
    {
        if (!IsFree || Elapsed() == 0f)
            return Rewind();

        if (LoopType != LoopType.Incremental)
            (LoopFraction, LoopIndex) = (ElapsedDirectionalPercentage, 0);
        PlayBackwards();
        return true;
    }

    public bool Restart(bool includeDelay = true) => Rewind(includeDelay) && Play();

    public bool Goto(float time, bool andPlay = false)
    {
        if (!IsFree)
            return false;

        (IsPlaying, _delayPassed) = (andPlay, Delay);
        Seek(time > 0f ? time : BeforeStart, notify: false);
        return true;
    }

    /// <summary>Jumps to the end and calls the completion callback. An endless tween has no end to jump to.</summary>
    /// <param name="withCallbacks">Whether the callbacks inside a sequence are called too.</param>
    public bool Complete(bool withCallbacks = false)
    {
        if (!IsFree || IsComplete || Loops < 0)
            return false;

        _delayPassed = Delay;
        Seek(float.PositiveInfinity, withCallbacks);
        return true;
    }

    public bool Kill(bool complete = false)
    {
        if (!IsActive)
            return false;
        if (complete && Complete() && !IsActive)
            return true;

        IsActive = IsPlaying = false;
        Action? killed = Killed;
        Started = Updated = Completed = Killed = null;
        OnKilled();
        Guard.Run(killed);
        return true;
    }

    private bool SetMotion(bool backwards, bool playing)
    {
        playing &= backwards ? IsComplete || Elapsed() > 0f : !IsComplete;
        if (!IsFree || (backwards, playing) == (IsBackwards, IsPlaying))
            return false;

        (IsBackwards, IsPlaying) = (backwards, playing);
        return true;
    }
}
