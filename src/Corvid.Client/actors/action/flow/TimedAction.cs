namespace ActionSystem;

/// <summary>A node that succeeds once game time is strictly past a duration, which it fixes at its start.</summary>
public abstract class TimedAction : Action
{
    private double _endTime;

    /// <summary>Starts whatever is being timed, and returns the seconds to wait.</summary>
    protected abstract float Begin();

    protected sealed override void OnStart() => _endTime = Time.Precise + Begin();

    protected sealed override ActionStatus OnUpdate() => SuccessOnce(_endTime < Time.Precise);
}
