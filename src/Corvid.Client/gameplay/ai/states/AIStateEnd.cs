namespace GameState.AI;

/// <summary>Drops the chosen skill, and goes idle as soon as the creature can act.</summary>
public class AIStateEnd : AIState
{
    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mCreature.SetUsableSkill(null);
    }

    public override void SelfUpdate()
    {
        if (mCreature.CanWalk || mCreature.CanUseSkill)
            mFSM.ChangeState(AIDefines.state_idle);
    }
}
