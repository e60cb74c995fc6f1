namespace GameState.AI;

/// <summary>Waits for a fight or for the player to leave, and looks further afield when nothing happens for long.</summary>
public sealed class AIStatePetIdle() : AIStatePetBase(eAIPetTag.eHealThinking)
{
    private const float mTalkInterval = 5f;

    private float mIdleToLosttargetStart;
    private float mTalkTimeStart;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mIdleToLosttargetStart = mTalkTimeStart = Time.Now;
        mCreature.SetCurrentTarget(null, true);
        mFSM.SetAIMode(eAIMode.eIdle);
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(TICK_INTERVAL) || (AwareEnemyInRange() && TryChase()) || TryFollow())
            return;

        if (Time.Now - mIdleToLosttargetStart > PetModel.Instance().mPetCommonConfig?.idle_to_losttarget)
            mFSM.ChangeState(AIDefines.state_lost_target);
        else
            IdleTalk(ref mTalkTimeStart, mTalkInterval);
    }
}
