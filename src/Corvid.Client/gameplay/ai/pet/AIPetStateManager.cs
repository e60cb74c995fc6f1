using ConfigData;
using GameLogic;
using static GameState.AI.AIDefines;

namespace GameState.AI;

/// <summary>The whole behaviour of the player's pet: it follows, joins the player's fights, steps back, and heals its team.</summary>
public sealed class AIPetStateManager : AIStateManager
{
    // How far it steps aside, in metres, when it stands in another creature.
    private const float AvoidDistance = 5f;

    private float _mHealTimePassed;
    private float _mbattleRangePassed;

    /// <summary>Seconds that an enemy must stay within the battle range before the pet steps back.</summary>
    public float battleRangeDelay;

    /// <summary>In square metres.</summary>
    public float battleRange;

    /// <summary>In metres from the player, beyond which a chase gives way to following.</summary>
    public float ch2followRange;

    /// <summary>Seconds between two looks for a teammate to heal.</summary>
    public float heal_hp_interval;

    public PlayerPet mPet => (PlayerPet)mCreature;

    /// <summary>Seconds between two looks at whether it stands in someone, drawn anew for each pet.</summary>
    public float mAvoidMinInterval = 3f;
    public float mAvoidMaxInterval = 5f;
    public float mAvoidInterval;
    public float mAvoidTimePassed;

    public override void InitAI(Creature c)
    {
        base.InitAI(c);
        PetAIParams tuning = c.GetAIConfig() ?? new PetAIParams();
        battleRangeDelay = tuning.Get_battleRangeDelay();
        battleRange = tuning.Get_battleRange() * tuning.Get_battleRange();
        ch2followRange = tuning.Get_ch2followRange();
        heal_hp_interval = (PetModel.Instance().mPetCommonConfig?.heal_hp_interval ?? 0) * EntityDefines.MSEC_TO_SEC;
        mAvoidInterval = GameRandom.Range(mAvoidMinInterval, mAvoidMaxInterval);
        AddState(state_idle, new AIStatePetIdle());
        AddState(state_chase, new AIStatePetChase());
        AddState(state_follow, new AIStatePetIFollow());
        AddState(state_escape_follow, new AIStatePetIEscapeFollow());
        AddState(state_useskill, new AIStatePetUseSkill());
        AddState(state_harm, new AIStatePetHarm());
        AddState(state_away, new AIStatePetAway());
        AddState(state_heal_follow, new AIStatePetHealFollow());
        AddState(state_heal, new AIStatePetHeal());
        AddState(state_lost_target, new AIStatePetLostTarget());
        AddState(state_panic, new AIStatePetDummy());
        AddState(state_reposition, new AIStatePetMove());
        AddState(state_error, new AIStateError());
    }

    public override void Update()
    {
        if (mbPreConditionError)
        {
            ClearPreConditionError();
            ChangeState(state_idle);
            return;
        }

        _mHealTimePassed += Time.Delta;
        mAvoidTimePassed += Time.Delta;
        if (IsThinkingOf(eAIPetTag.eProcessMessage))
            ProcessAIMessage();
        if (
            !(IsThinkingOf(eAIPetTag.eHealThinking) && HealThinking())
            && !(IsThinkingOf(eAIPetTag.eAwayOfEnemyThinking) && AwayThinking())
        )
            mCurrentState?.Update();
    }

    public override bool OnRecvAIMessage(AIMessage message)
    {
        if (message.type != eAIMessageType.eAlarmArea)
            QueueMessage(message);
        return true;
    }

    private bool IsThinkingOf(eAIPetTag matter) => mCurrentState?.IsTag((int)matter) ?? false;

    private bool HealThinking()
    {
        if (mCreature.mSkillModule is not { HasHealSkill: > 0 } || _mHealTimePassed < heal_hp_interval)
            return false;

        _mHealTimePassed = 0f;
        if (
            mCreature.GetUsableSkillByTags(SkillModel.s_AIHealTags, random: false, inOrder: true) is null
            || AITeam.GetTeam(mCreature.mTeamID)?.FindTeammateByHPRate(mCreature, PetModel.GetAIHealRatio())
                is not { } hurt
        )
            return false;

        mCreature.SetCurrentTarget(hurt, true);
        ChangeState(state_heal_follow);
        return true;
    }

    private bool AwayThinking()
    {
        _mbattleRangePassed += Time.Delta;
        if (
            mCreature.CurrentTarget is not { } target
            || _mbattleRangePassed <= battleRangeDelay
            || mCreature.Distance2DSqr(target) >= battleRange
        )
            return false;

        _mbattleRangePassed = 0f;
        ChangeState(state_away);
        return true;
    }

    /// <summary>Steps out of anyone it has come to stand in, once its interval has passed. Nothing calls it.</summary>
    public bool AvoidThinking()
    {
        if (mAvoidTimePassed < mAvoidInterval)
            return false;

        mAvoidTimePassed = 0f;
        return mCreature.GetEscapePos(out Vector3 escape, AvoidDistance)
            && ChangeState(state_reposition, [mCreature.Transform.Position + escape]);
    }
}
