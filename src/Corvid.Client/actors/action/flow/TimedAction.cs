namespace ActionSystem;

/// <summary>A node that succeeds once game time is strictly past a duration, which it fixes at its start.</summary>
public abstract class TimedAction : Action
{
    /// <summary>Game time in seconds at the start, and the seconds to wait from then.</summary>
    internal float startTime;
    internal float waitDuration;

    /// <summary>Starts whatever is being timed, and returns the seconds to wait.</summary>
    protected abstract float Begin();

    protected sealed override void OnStart()
    {
        startTime = Time.Now;
        waitDuration = Begin();
    }

    protected sealed override ActionStatus OnUpdate() => SuccessOnce(startTime + waitDuration < Time.Now);
}
