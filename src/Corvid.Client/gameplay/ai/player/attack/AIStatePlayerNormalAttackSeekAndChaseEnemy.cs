namespace GameState.AI;

/// <summary>A chase that is given up when the user lets go of the attack.</summary>
public sealed class AIStatePlayerNormalAttackSeekAndChaseEnemy : AIStatePlayerSeekAndChaseEnemy
{
    public override void SelfUpdate()
    {
        if (mFSM.NeedBreak)
            mFSM.StopAI(false);
        else
            base.SelfUpdate();
    }
}
