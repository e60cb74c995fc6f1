namespace GameState.AI;

/// <summary>Waits for a fight or for the player to leave, and looks further afield when nothing happens for long.</summary>
public sealed class AIStatePetIdle() : AIStatePetAwareBase(eAIPetTag.eHealThinking)
{
    private const float mTalkInterval = 5f;

    /// <summary>Seconds of idling after which it looks further afield.</summary>
    private float mIdleToLosttargetInterval;
    private float mIdleToLosttargetStart;
    private float mTalkTimeStart;
    private float minFollowRadius;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        mIdleToLosttargetInterval = PetModel.Instance().mPetCommonConfig?.idle_to_losttarget ?? float.MaxValue;
        mIdleToLosttargetStart = mTalkTimeStart = Time.Now;
        mCreature.SetCurrentTarget(null, true);
        minFollowRadius = Tuning.Get_minFollowRadius();
        base.Enter(oldstate, args);
        mFSM.SetAIMode(eAIMode.eIdle);
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(TICK_INTERVAL) || (AwareEnemyInRange() && TryChase()) || TryFollow())
            return;

        if (Time.Now - mIdleToLosttargetStart > mIdleToLosttargetInterval)
            mFSM.ChangeState(AIDefines.state_lost_target);
        else
            IdleTalk(ref mTalkTimeStart, mTalkInterval);
    }
}
