namespace GameState.AI;

/// <summary>The following of a pet that does nothing else. It rests after a teleport.</summary>
public sealed class AIStatePetFollowFollow : AIStatePetIEscapeFollow
{
    protected override string StateAfterTeleport => AIDefines.state_idle;
}
