/*
 * Divides the slot's milliseconds by 1000 for TimedAction: 1500 gives 1.5 seconds, a negative
 * number 0.
 */
namespace ActionSystem;

/// <summary>Waits for some milliseconds.</summary>
[Node(ActionType.WaitMs)]
public sealed class WaitMsAction : TimedAction
{
    public Slot<int> waitTime => new(this, 0);

    protected override float Begin() => MathF.Max(0f, waitTime.Value / 1000f);
}
