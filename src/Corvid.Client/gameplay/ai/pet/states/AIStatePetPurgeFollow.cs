namespace GameState.AI;

/// <summary>Gets into range of a friend, to cleanse it. No machine registers it.</summary>
public sealed class AIStatePetPurgeFollow : AIStatePetHealFollow
{
    protected override string CastState => AIDefines.state_purge;

    public override bool PreCondition(AIState? oldstate, object?[]? args) => IsFriendToReach();
}
