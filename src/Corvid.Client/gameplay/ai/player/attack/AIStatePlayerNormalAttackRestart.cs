namespace GameState.AI;

/// <summary>Asks for the next normal attack, and waits for it to finish.</summary>
public class AIStatePlayerNormalAttackRestart : AIStatePlayerBase
{
    protected bool WaitUntilSkillFinish;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        WaitUntilSkillFinish = false;
    }

    public override void SelfUpdate()
    {
        if (mFSM.NeedBreak)
            mFSM.StopAI(false);
        else if (!WaitUntilSkillFinish)
            Attack();
        else if (!mCreature.IsRunningMainCommand)
            mFSM.ChangeState(AIDefines.state_end);
    }

    /// <summary>Out of range, the skill control moves this machine on to a chase or a dash.</summary>
    protected void Attack()
    {
        WaitUntilSkillFinish = true;
        SkillControl.PlayerUseNormalAttackSlot(mPlayer, AIStateManager.invalid_index, out _, out _);
    }
}
