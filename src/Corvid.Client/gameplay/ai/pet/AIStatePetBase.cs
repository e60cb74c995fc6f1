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

    /// <summary>Seconds of chase after which the pet may take the player's target; set on every entry.</summary>
    protected float changeTargetToPlayerDelay;

    /// <summary>Seconds of chase since it last asked whether to take the player's target.</summary>
    protected float changeTargetToPlayerPass;

    /// <summary>Whether the follow has prepared a teleport to the player.</summary>
    protected bool mUseTeleport;

    /// <summary>In metres; past it the pet follows the player.</summary>
    protected float maxFollowRadius = 1f;

    protected static PlayerAvatar? Player => PlayerAvatarControl.PlayerAvatar.OrNull();

    protected PlayerPet mPet => (PlayerPet)mCreature;

    /// <summary>None when the state is in the machine that only follows.</summary>
    protected AIPetStateManager? mOwner => mFSM as AIPetStateManager;

    protected PetAIParams Tuning => mCreature.GetAIConfig() ?? DefaultTuning;

    protected bool CanAct => mCreature.CanWalk && mCreature.CanUseSkill;

    public override void SetOwner(AIStateManager owner)
    {
        base.SetOwner(owner);
        InitTags();
    }

    public override void InitTags()
    {
        mAITags = new bool[(int)eAIPetTag.eMax];
        foreach (eAIPetTag tag in tags)
            SetTag((int)tag, true);
    }

    /// <summary>Every pet state enters this way.</summary>
    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        changeTargetToPlayerDelay = Tuning.Get_ch2ptDelay();
        maxFollowRadius = Tuning.Get_maxFollowRadius();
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
            return aggression != TakesThePlayersTarget && AwareEnemyAround();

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

    public bool NeedFollowPlayer(float range) => Player is { } player && mCreature.Distance2D(player) > range;

    /// <summary>The squared ground distance to the player; without one, the largest.</summary>
    public float DistanceToPlayer() => Player is { } player ? mCreature.Distance2DSqr(player) : float.MaxValue;

    /// <summary>Prepares the pet's teleport skill when the player is neither near nor too far; the ranges are squared.</summary>
    public void CheckTeleportToPlayer()
    {
        mUseTeleport = false;
        if (
            Player is not null
            && PetModel.Instance().mPetCommonConfig is { } common
            && DistanceToPlayer() is var distance
            && distance > common.MinTeleportRange
            && distance < common.MaxTeleportRange
        )
            mUseTeleport = ChooseSkill(SkillModel.s_AITeleportTags);
    }

    /// <summary>Takes the player's target, once in a while and by chance. The time is counted by its caller, frame by frame.</summary>
    public bool ChangeTargetToPlayer()
    {
        if (changeTargetToPlayerPass <= changeTargetToPlayerDelay)
            return false;

        changeTargetToPlayerPass = 0f;
        if (
            !Tuning.Is_ch2ptChance()
            || Player.OrNull()?.CurrentTarget is not { } chosen
            || chosen.Handle == mCreature.CurrentTargetHandle
        )
            return false;

        mCreature.SetCurrentTarget(chosen, true);
        return true;
    }

    protected bool TryFollow() => NeedFollowPlayer(maxFollowRadius) && mFSM.ChangeState(AIDefines.state_follow);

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

    /// <summary>The pet's own search: the first enemy in range, preferred ones first, whether or not it may be attacked.</summary>
    private bool AwareEnemyAround()
    {
        List<ActorSystem.ActorEasyCollider2D.CollideInfo> enemies = FindEnemies(
            mCreature.Transform.Position,
            mFSM.AverageAwareRange,
            0
        );
        if (enemies.Count == 0)
            return false;
        mFSM.GetPreferedTarget(enemies);
        if (enemies.Count == 0)
            return false;
        mCreature.SetCurrentTarget(enemies[0].entity, true);
        return true;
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
