using GameLogic;

namespace GameState.AI;

/// <summary>The base of the states of the main player's machines.</summary>
public abstract class AIStatePlayerBase : AIState
{
    private const float DefaultTick = 0.1f;
    private const float DefaultSkillTick = 0.033f;

    /// <summary>The arguments that make a casting state return to the end state.</summary>
    protected static readonly object?[] ThenEnd = [AIDefines.state_end];

    static AIStatePlayerBase() =>
        Engine.Stopped += static () => (TICK_INTERVAL, SKILL_TICK_INTERVAL) = (DefaultTick, DefaultSkillTick);

    /// <summary>The seconds between a state's thoughts.</summary>
    public static float TICK_INTERVAL { get; set; } = DefaultTick;

    /// <summary>The seconds between its looks at a running cast.</summary>
    public static float SKILL_TICK_INTERVAL { get; set; } = DefaultSkillTick;

    protected PlayerAvatar mPlayer => (PlayerAvatar)mCreature;

    protected AIPlayerStateManager mOwner => (AIPlayerStateManager)mFSM;

    /// <summary>The player's drop collector, once the auto-play idle state has looked for it.</summary>
    protected DropObjectCollector? mDropObjectCollector;

    /// <summary>Chooses the skill that the user has asked for meanwhile, or the normal attack in attack-only mode.</summary>
    protected virtual bool _OverrideUsableSkill()
    {
        if (mPlayer.ScheduledSkill is { } scheduled && scheduled.IsUsable())
        {
            mPlayer.SetUsableSkill(scheduled);
            mPlayer.ScheduledSkill = null;
            return true;
        }
        if (!mPlayer.mAIUseAttackOnly || mPlayer.FindUsableAttack() is not { } attack)
            return false;
        mPlayer.SetUsableAttack(attack);
        return true;
    }
}
