namespace GameState.AI;

/// <summary>The following of a pet that does nothing else. It rests after a teleport.</summary>
public sealed class AIStatePetFollowFollow : AIStatePetIFollow
{
    protected override string StateAfterTeleport => AIDefines.state_idle;
}
