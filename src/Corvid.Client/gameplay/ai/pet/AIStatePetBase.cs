using GameLogic;

namespace GameState.AI;

/// <summary>The base of a pet's states: how it notices enemies, and how it answers its team's calls.</summary>
/// <param name="tags">What the machine goes on thinking about in this state.</param>
public abstract class AIStatePetBase(params eAIPetTag[] tags) : AIState
{
    private const int JoinsTheBattle = 0;
    private const int TakesThePlayersTarget = 1;

    private static readonly PetAIParams DefaultTuning = new();

    static AIStatePetBase()
    {
        ResetIntervals();
        Engine.Stopped += ResetIntervals;
    }

    public static float TICK_INTERVAL { get; set; }

    public static float FOLLOW_TICK_INTERVAL { get; set; }

    public static float SKILL_TICK_INTERVAL { get; set; }

    protected static PlayerAvatar? Player => PlayerAvatarControl.PlayerAvatar.OrNull();

    protected PetAIParams Tuning => mCreature.GetAIConfig() ?? DefaultTuning;

    protected bool CanAct => mCreature.CanWalk && mCreature.CanUseSkill;

    public override void SetOwner(AIStateManager owner)
    {
        base.SetOwner(owner);
        mAITags = new bool[(int)eAIPetTag.eMax];
        foreach (eAIPetTag tag in tags)
            SetTag((int)tag, true);
    }

    /// <summary>By the machine's option: only what the player has struck, also what the player has chosen, or anything in range.</summary>
    public override bool AwareEnemyInRange()
    {
        int aggression = mFSM.GetAIOption(AIDefines.option_aggressive);
        if (aggression == JoinsTheBattle)
        {
            if (
                Player is not { IsNetworkStateBattle: true } player
                || !EntityManager.Instance.FindEntity(player.LastAttackedTargetHandle, out Creature? struck)
            )
                return false;

            if (mCreature.IsAttackable(struck))
                mCreature.SetCurrentTarget(struck, true);
            return true;
        }

        if (Player.OrNull()?.CurrentTarget is not { } chosen)
            return aggression != TakesThePlayersTarget && base.AwareEnemyInRange();

        if (mCreature.IsAttackable(chosen) && mCreature.Distance2D(chosen) < mFSM.AverageAwareRange)
            mCreature.SetCurrentTarget(chosen, true);
        return true;
    }

    public override bool OnAIMessage(AIMessage message) =>
        message.type switch
        {
            eAIMessageType.eRequestLowHP => Help(SkillModel.s_AILiveSavingTags, AIDefines.state_heal_follow),
            eAIMessageType.eRequestPurge => Help(SkillModel.s_AIPurgeTags, AIDefines.state_purge_follow),
            _ => false,
        };

    protected bool NeedFollowPlayer(float range) => Player is { } player && mCreature.Distance2D(player) > range;

    protected bool TryFollow() =>
        NeedFollowPlayer(Tuning.Get_maxFollowRadius()) && mFSM.ChangeState(AIDefines.state_follow);

    protected bool TryChase() => mFSM.ChangeState(AIDefines.state_chase);

    /// <summary>An idle pet talks when more than <paramref name="interval"/> seconds have passed since it last did.</summary>
    protected void IdleTalk(ref float talkTimeStart, float interval)
    {
        if (Time.Now - talkTimeStart <= interval)
            return;
        AITeam.GetTeam(mCreature.mTeamID)?.SetIdleTalk(mCreature, Tuning);
        talkTimeStart = Time.Now;
    }

    /// <summary>Makes the first usable skill with one of these tags the chosen one, or else chooses none.</summary>
    protected bool ChooseSkill(int[] skillTags)
    {
        mCreature.SetUsableSkill(mCreature.GetUsableSkillByTags(skillTags, random: false, inOrder: true));
        return mCreature.UsableSkill is not null;
    }

    private static void ResetIntervals() =>
        (TICK_INTERVAL, FOLLOW_TICK_INTERVAL, SKILL_TICK_INTERVAL) = (0.25f, 0.2f, 0.1f);

    private bool Help(int[] skillTags, string state)
    {
        if (
            AITeam.GetTeam(mCreature.mTeamID) is { } team
            && team.FindSkillOfTeamMember(
                mCreature,
                skillTags,
                out Creature? member,
                out SkillControl.SkillUsage? skill
            )
        )
        {
            member.SetUsableSkill(skill);
            mFSM.ChangeState(state);
        }
        return true;
    }
}
