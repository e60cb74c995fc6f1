using System.Collections;

namespace GameState.Effect;

/// <summary>
/// A timer placed on a warning region's asset: 30 s after it is switched on it asks <see cref="AlarmRegionManager"/>
/// to drop it. The region itself is ended by its warning time or its creature, not by this.
/// </summary>
public sealed class AlarmRegionController : Behaviour
{
    /// <summary>Seconds.</summary>
    public const float Timeout = 30f;

    public void Sleep() { }

    protected override void OnEnable() => StartRoutine(TimeoutRemove(Timeout));

    // Switching the object off stops the wait with every other routine of the object.
    private IEnumerator TimeoutRemove(float seconds)
    {
        yield return Yielders.GetWaitForSeconds(seconds);
        DoSleep();
    }

    private void DoSleep() => AlarmRegionManager.Instance().Remove(this);
}
