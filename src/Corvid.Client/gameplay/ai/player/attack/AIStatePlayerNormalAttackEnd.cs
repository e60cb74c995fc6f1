namespace GameState.AI;

/// <summary>Attacks again while the user holds the attack, and otherwise stops the machine once the player is free.</summary>
public sealed class AIStatePlayerNormalAttackEnd : AIStatePlayerBase
{
    public override void SelfUpdate()
    {
        if (mFSM.mExecutionCount > 0)
        {
            mFSM.Breakable = true;
            mFSM.ChangeState(AIDefines.state_restart);
        }
        else if (!mCreature.IsRunningMainCommand)
            mFSM.StopAI(false);
    }
}
