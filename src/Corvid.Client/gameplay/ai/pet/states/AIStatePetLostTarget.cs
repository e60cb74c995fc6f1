namespace GameState.AI;

/// <summary>Looks for a fight once: its own way, then around the player's target, then among its team's enemies.</summary>
public sealed class AIStatePetLostTarget : AIStatePetAwareBase
{
    public override bool PreCondition(AIState? oldstate, object?[]? args) => mCreature.CanWalk;

    public override void SelfUpdate()
    {
        if ((AwareEnemyInRange() && TryChase()) || (AwareAroundPlayersTarget() && TryChase()))
            return;

        if (
            AITeam.GetTeam(mCreature.mTeamID) is { } team
            && !(team.FindEnemyOfTeamMember(mCreature, Player) && TryChase())
        )
            mFSM.ChangeState(AIDefines.state_idle);
    }

    private bool AwareAroundPlayersTarget() =>
        Player is { CurrentTarget: { } target } player
        && player.Distance2D(target) < mFSM.AverageAwareRange
        && AwareEnemyAroundRadius(target.ThisWeakPtr, PetModel.Instance().mPetCommonConfig?.RetargetPlayerRadius ?? 0f);
}
