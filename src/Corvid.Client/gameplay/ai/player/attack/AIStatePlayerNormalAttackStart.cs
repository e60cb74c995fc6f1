using GameLogic;

namespace GameState.AI;

/// <summary>The first normal attack, which is always carried through. It picks its own target unless the user has.</summary>
public sealed class AIStatePlayerNormalAttackStart : AIStatePlayerNormalAttackRestart
{
    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mFSM.Breakable = false;
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(SKILL_TICK_INTERVAL))
            return;
        if (!WaitUntilSkillFinish)
        {
            if (mPlayer.mAILockMode == (int)PlayerAvatar.eAILockMode.UNLOCK)
                AwareEnemyInRange();
            Attack();
        }
        else if (mCreature.RunningSkillCommand is null)
            mFSM.ChangeState(AIDefines.state_end);
    }
}
