using ConfigData;

namespace ActionSystem;

/// <summary>Tells the creature's main command that its blow lands now.</summary>
[Node(ActionType.OnCommandHit)]
public sealed class OnCommandHitAction : Action
{
    public bool HitEvent = true;
    public bool KickEvent;

    protected override void OnStart()
    {
        if (HitEvent)
            mCreature.OrNull()?.OnCommandEvent(eCommandEvent.eHitEvent, 0);
        if (KickEvent)
            mCreature.OrNull()?.OnCommandEvent(eCommandEvent.eKickEvent, 0);
    }
}
