/*
 * Passes a hit event and then a kick event to the creature, as the two flags ask, and succeeds in
 * its first update even without a creature.
 */
using ConfigData;

namespace ActionSystem;

/// <summary>Tells the creature's main command that its blow lands now.</summary>
[Node(ActionType.OnCommandHit)]
public sealed class OnCommandHitAction : Action
{
    public bool HitEvent = true;
    public bool KickEvent;

    protected override ActionStatus OnUpdate()
    {
        if (HitEvent)
            mCreature.OrNull()?.OnCommandEvent(eCommandEvent.eHitEvent, 0);
        if (KickEvent)
            mCreature.OrNull()?.OnCommandEvent(eCommandEvent.eKickEvent, 0);
        return ActionStatus.Success;
    }
}
