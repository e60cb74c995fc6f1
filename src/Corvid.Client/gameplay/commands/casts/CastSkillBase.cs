using ActionSystem;
using ConfigData;
using GameCore;
using GameLogic;
using static GameState.GameplayHelpers;

namespace GameState.Command;

/// <summary>The base of every cast: its skill, its target and points, and the start of the skill's action tree.</summary>
public abstract class CastSkillBase(eCommandType type) : Command(type)
{
    public const float TOSEC = skillconfig.TOSEC;
    public const float TOMETER = skillconfig.TOMETER;

    /// <summary>Stands in for the row of an unknown skill, which does nothing.</summary>
    private static readonly skillconfig NoSkill = new();

    protected long mTargetHandle;
    protected float mTargetPositionX;
    protected float mTargetPositionZ;

    public int SkillID { get; protected set; }

    public int SkillLevel { get; private set; }

    public skillconfig SkillConfig { get; private set; } = NoSkill;

    public override bool CanWalk => SkillConfig.moveCast != 0;

    /// <summary>Where the cast takes its caster, if anywhere. The height is not used.</summary>
    protected Vector3? MovePoint { get; set; }

    /// <summary>As the server gave it; any but 0 makes the move a rush.</summary>
    protected byte MoveType { get; private set; }

    protected skillaction? MainAction => SkillConfig.mainAction;

    /// <summary>A negative <paramref name="targetX"/> means that there is no target point.</summary>
    public void Init(
        Creature cc,
        int skillID,
        int skillLevel,
        long targetHandle,
        float targetX,
        float targetZ,
        byte moveType = 0
    )
    {
        Bind(cc, (int)eCommandPriority.eRunningSkill);
        (SkillID, SkillLevel) = (skillID, Math.Max(skillLevel, 1));
        (mTargetHandle, mTargetPositionX, mTargetPositionZ, MoveType) = (targetHandle, targetX, targetZ, moveType);
    }

    public override void Reset()
    {
        base.Reset();
        MovePoint = null;
    }

    public override void OnAwake()
    {
        LoadSkillConfig();
        TakeMainActionManager();
    }

    public override void OnEnd() => mCreature.OnSkillCommandEnd(CommandType, SkillID);

    public override bool OnStop(Command? NextCommand)
    {
        DOStopActionManager();
        mCreature.OnSkillCommandStop(CommandType, SkillID);
        return true;
    }

    protected override void OnStart()
    {
        // Both can reach the scripts, which may stop the cast.
        DoPrepare();
        if (HasCreature)
            DoServer(mTargetHandle, mTargetPositionX, mTargetPositionZ);
        if (HasCreature)
            DoBehavior();
    }

    protected override eCommandState OnUpdate() => eCommandState.eSuccess;

    protected void LoadSkillConfig() => SkillConfig = SkillModel.Instance.GetSkill(SkillID) ?? NoSkill;

    protected virtual void DoPrepare() { }

    /// <summary>Asks the server for the cast, when it is this client that starts it.</summary>
    protected virtual void DoServer(long targetHandle, float targetX, float targetZ) { }

    protected void DoBehavior()
    {
        if (SkillConfig.behaviorid <= 0 || !SetUpBehavior(SkillConfig.behaviorid, SkillID, out ActionManager? actions))
            return;
        FillBehavior(actions);
        actions.EnableAction();
    }

    /// <summary>Writes the variables that the skill's tree starts with.</summary>
    protected virtual void FillBehavior(ActionManager actions)
    {
        WriteMove(MoveType != 0);
        actions.SetSharedVariable(ActionSharedVariables.N_SOUNDID, SkillConfig.soundId);
        actions.SetSharedVariable(ActionSharedVariables.B_MASK_PLAYER, SoundManager.sMaskWithoutPlayerSkillSound);
        actions.SetSharedVariable(
            ActionSharedVariables.B_MASK_PLAYER_PET,
            SoundManager.sMaskWithoutPlayerPetSkillSound
        );
    }

    /// <summary>Tells the tree of the cast's move, if it has one. The ground is looked for from the caster's height, or from 0.</summary>
    protected void WriteMove(bool isRush = false, bool fromCaster = true)
    {
        if (MovePoint is not { } point || !mActionManager.IsAlive())
            return;
        point.Y = fromCaster ? mCreature.Transform.Position.Y : 0f;
        mActionManager.SetSharedVariable(ActionSharedVariables.V_MOVETO, point.OnGround());
        Signal(isRush ? ActionSharedVariables.B_ISRUSH : ActionSharedVariables.B_ISMOVE);
    }

    /// <summary>Sets one of the tree's flags.</summary>
    protected void Signal(ActionSharedVariables flag) => mActionManager.OrNull()?.SetSharedVariable(flag, true);

    protected Creature? FindTarget() => FindCreature(mTargetHandle);
}
