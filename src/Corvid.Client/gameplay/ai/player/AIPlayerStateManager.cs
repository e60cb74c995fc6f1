using GameLogic;

namespace GameState.AI;

/// <summary>The base of the main player's machines.</summary>
public abstract class AIPlayerStateManager : AIStateManager
{
    /// <summary>The two sides of the player's fighting: waiting, or attacking.</summary>
    public enum AIStateFSM
    {
        eIdle = 0,
        eAttack = 1,
    }

    public PlayerAvatar mPlayer => (PlayerAvatar)mCreature;

    public override void InitAI(Creature c)
    {
        base.InitAI(c);
        AIExectureState = eAIExectureState.eNotRunning;
    }

    public override void StopAI(bool external)
    {
        mPlayer.mAIUseAttackOnly = false;
        base.StopAI(external);
    }
}
