using ConfigData;
using EntityModule;
using Framework;
using GameState;
using GameState.AI;

namespace GameLogic;

// Its auto-battle: a state machine of three managers, which the scripts and the skill control switch.
public sealed partial class PlayerAvatar
{
    private const int NoManager = -1;
    private const int NormalAttackManager = 1;

    private int mScheduledSkill = -1;
    private float mScheduledSkillSetTime;

    /// <summary>The row of the pet AI table that tunes its AI. Nothing changes it.</summary>
    public readonly int AIConfigID = -1;

    /// <summary>While it is set, the AI uses only normal attacks.</summary>
    public bool mAIUseAttackOnly;

    /// <summary>The skill that the user has tapped for the AI to cast. It lapses after a few seconds.</summary>
    public SkillControl.SkillUsage? ScheduledSkill
    {
        get
        {
            if (Time.Now - mScheduledSkillSetTime > OptionInterface.PlayerAI_ScheduleSkillLife)
                mScheduledSkill = -1;
            return mScheduledSkill > 0 ? FindUsableSkill(mScheduledSkill) : null;
        }
        set => (mScheduledSkill, mScheduledSkillSetTime) = (value?.ID ?? -1, Time.Now);
    }

    public void SetupAIParams()
    {
        petaiconfig? row = PetModel.Instance().GetAIConfig(AIConfigID, AIConfigID);
        mAIModule = new AIModule(row);
        AverageAwareRange = (row?.awareRange ?? 0) * EntityDefines.CMETER_TO_METER;
        AutoDeselectEnemyRange = (row?.autoDeSelectRange ?? 0) * EntityDefines.CMETER_TO_METER;
    }

    /// <summary>Builds the machine once; spawning the player again keeps it.</summary>
    public override void InitAIState()
    {
        if (mHasAIState)
            return;
        mAIState = GameObject.GetOrAddComponent<AIStateManagerBehavior>();
        mAIState.AddManager(new AIManagerPlayerUseSkill { AverageAwareRange = AverageAwareRange });
        mAIState.AddManager(new AIManagerPlayerNormalAttack { AverageAwareRange = AverageAwareRange });
        mAIState.AddManager(new AIPlayerStateHook { AverageAwareRange = AverageAwareRange });
        mAIState.InitAI(this);
        mHasAIState = true;
    }

    public override bool StartAI(string? name, int index)
    {
        mTailCommand = null;
        return base.StartAI(name, index);
    }

    /// <returns>0 on success, 1 when the manager cannot be chosen, and 2 when the state does not start and there is none to fall back on.</returns>
    public int StartAIModule(int machineid, string statename, bool forceUpdate = false, string? errorstate = null)
    {
        if (!mAIState.IsAlive() || !mAIState.ChangeManager(machineid, true))
            return 1;
        if (!mAIState.StartAI(statename, null))
        {
            if (string.IsNullOrEmpty(errorstate))
                return 2;
            mAIState.StartAI(errorstate, null);
        }
        if (forceUpdate)
            mAIState.ForceUpdate();
        return 0;
    }

    public void StopAIModule() => mAIState.OrNull()?.ChangeManager(NoManager, true);

    /// <summary>The full auto-battle is as a rule left running, and only narrowed to attacks. Gives the index of the current manager.</summary>
    public int StartNormalAttack()
    {
        mAIUseAttackOnly = true;
        if (!mAIState.IsAlive())
            return NoManager;

        if (OptionInterface.PlayerAI_BreakAI_OnNormalAttack || mAIState.CurrentAIManagerIndex <= NormalAttackManager)
        {
            if (mAIState.ChangeManager(NormalAttackManager, false))
            {
                mAIState.StartAI("start", null);
                mAIState.ForceUpdate();
            }
            mAIState.SetManagerExecutionCount(NormalAttackManager, 1);
        }
        return mAIState.CurrentAIManagerIndex;
    }

    public void StopNormalAttack()
    {
        mAIUseAttackOnly = false;
        mAIState.OrNull()?.SetManagerExecutionCount(NormalAttackManager, 0);
    }
}
