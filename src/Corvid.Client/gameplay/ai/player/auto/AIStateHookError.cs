namespace GameState.AI;

/// <summary>Auto-play's landing after a failure, going idle through the player's machine as soon as the player can act. No machine registers it.</summary>
public sealed class AIStateHookError : AIStatePlayerBase
{
    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mCreature.SetUsableSkill(null);
    }

    public override void SelfUpdate()
    {
        if (mCreature.CanWalk || mCreature.CanUseSkill)
            mOwner.ChangeState(AIDefines.state_idle);
    }
}
