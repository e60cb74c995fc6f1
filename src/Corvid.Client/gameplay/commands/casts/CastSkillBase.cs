using System.Diagnostics.CodeAnalysis;
using ActionSystem;
using ConfigData;
using CorvidEngine.Rendering;
using GameCore;
using GameLogic;
using static GameState.GameplayHelpers;

namespace GameState.Command;

/// <summary>The base of every cast: its skill, its target and points, and the start of the skill's action tree.</summary>
public abstract class CastSkillBase(eCommandType type) : Command(type)
{
    public const float TOSEC = skillconfig.TOSEC;
    public const float TOMETER = skillconfig.TOMETER;

    /// <summary>Counts the stages of every charged cast of the process; nothing resets it.</summary>
    public static int ChargeIndex = 1;

    /// <summary>Stands in for the row of an unknown skill, which does nothing.</summary>
    private static readonly skillconfig NoSkill = new();

    protected int mSkillID;
    protected int mSkillLevel;
    protected long mTargetHandle;
    protected float mTargetPositionX;
    protected float mTargetPositionZ;
    protected skillconfig _mConfig = NoSkill;

    /// <summary>The main action, or null for a skill without one.</summary>
    protected skillaction? _mAction;

    /// <summary>The seconds for which the cast keeps the main layer to itself, from <see cref="_mBehaviorTimeStart"/> on.</summary>
    protected float _mBehaviorTime;

    /// <summary>Unscaled seconds. A server's cast counts from 0, so it never holds the layer.</summary>
    protected float _mBehaviorTimeStart;
    protected bool _mIsMoving;
    protected float _mMovePositionX = NoPoint;
    protected float _mMovePositionZ = NoPoint;

    /// <summary>The cast has yet to find its target in its area.</summary>
    protected bool _mNeedRetarget;

    /// <summary>The cast was started by this client, not by the server.</summary>
    public bool IsClient;

    /// <summary>As the server gave it; any but 0 makes the move a rush.</summary>
    protected byte _mMoveType;

    public int SkillID => mSkillID;

    public int SkillLevel => mSkillLevel;

    public skillconfig SkillConfig => _mConfig;

    public float mBehaviorTime => _mBehaviorTime;

    public override bool CanWalk => SkillConfig.moveCast != 0;

    /// <summary>Where the cast takes its caster, if anywhere. The height is not used.</summary>
    protected Vector3? MovePoint
    {
        get => _mIsMoving ? new Vector3(_mMovePositionX, 0f, _mMovePositionZ) : null;
        set =>
            (_mIsMoving, _mMovePositionX, _mMovePositionZ) = value is { } point
                ? (true, point.X, point.Z)
                : (false, _mMovePositionX, _mMovePositionZ);
    }

    protected skillaction? MainAction => _mAction;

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
        (mSkillID, mSkillLevel) = (skillID, Math.Max(skillLevel, 1));
        (mTargetHandle, mTargetPositionX, mTargetPositionZ, _mMoveType) = (targetHandle, targetX, targetZ, moveType);
        (_mBehaviorTime, _mBehaviorTimeStart) = (0f, 0f);
    }

    public override void Reset()
    {
        base.Reset();
        (_mIsMoving, _mMovePositionX, _mMovePositionZ, _mNeedRetarget, IsClient) = (
            false,
            NoPoint,
            NoPoint,
            false,
            false
        );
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

    /// <summary>For developers: the target point in red and the move point in blue, as unit cubes on the ground, for this frame.</summary>
    public override void OnDebugDraw()
    {
        if (mTargetPositionX >= 0f)
            DrawUnitCube(new Vector3(mTargetPositionX, 0f, mTargetPositionZ).OnGround(), Color.Red);
        if (_mIsMoving)
            DrawUnitCube(new Vector3(_mMovePositionX, 0f, _mMovePositionZ).OnGround(), Color.Blue);
    }

    protected override void OnStart()
    {
        // Both can reach the scripts, which may stop the cast.
        DoPrepare();
        if (HasCreature)
            DoServer(mTargetHandle, mTargetPositionX, mTargetPositionZ);
        if (HasCreature)
            DoClient();
    }

    protected override eCommandState OnUpdate() => eCommandState.eSuccess;

    protected virtual void LoadSkillConfig()
    {
        _mConfig = SkillModel.Instance().GetSkill(mSkillID) ?? NoSkill;
        _mAction = _mConfig.mActionId > 0 ? SkillModel.Instance().GetSkillAction(_mConfig.mActionId) : null;
    }

    protected virtual void DoPrepare() { }

    /// <summary>Works out on this client what the server would of the skill's row: the cast's times, move and channel.</summary>
    protected virtual void DoParseConfig() { }

    /// <summary>Turns the caster to its point or target, and decides whether the cast must look for a target in its area.</summary>
    protected virtual void DoRedirectTarget()
    {
        skillconfig skill = SkillConfig;
        bool moves = skill.moveDis >= 1;
        _mNeedRetarget = true;
        if (
            (moves && skill.moveType == (int)eSkillMoveType.eNone)
            || skill.skillResultType == eSkillResultType.jumpfront
        )
        {
            _mNeedRetarget = false;
            return;
        }
        if (mTargetPositionX > 0f)
        {
            mCreature.FaceToXZNow(mTargetPositionX, mTargetPositionZ);
            _mNeedRetarget = false;
            return;
        }

        if (mTargetHandle == 0)
            _mNeedRetarget = skill.needTarget != (int)SkillTargeType.eNoTarget;
        else if (!moves || skill.IsHarmSkill)
        {
            if (mCreature.FaceToEntityNow(mTargetHandle))
            {
                _mNeedRetarget = false;
                return;
            }
            mTargetHandle = 0;
        }
        else
            _mNeedRetarget = false;
        // Ends a turn that is under way, so that the caster goes on facing the way it casts.
        mCreature.TargetDir = mCreature.Dir;
    }

    /// <summary>Asks the server for the cast, when it is this client that starts it.</summary>
    protected virtual void DoServer(long targetHandle, float targetX, float targetZ) { }

    protected virtual void DoClient() => DoBehavior();

    /// <summary>Starts the skill's action tree, with the cast's move, its sound and the sound switches.</summary>
    protected virtual void DoBehavior()
    {
        if (!SetUpSkillBehavior(out ActionManager? actions))
            return;
        WriteMove(_mMoveType != 0);
        actions.SetSharedVariable(ActionSharedVariables.N_SOUNDID, SkillConfig.soundId);
        actions.SetSharedVariable(ActionSharedVariables.B_MASK_PLAYER, SoundManager.sMaskWithoutPlayerSkillSound);
        actions.SetSharedVariable(
            ActionSharedVariables.B_MASK_PLAYER_PET,
            SoundManager.sMaskWithoutPlayerPetSkillSound
        );
        actions.EnableAction();
    }

    protected virtual void PlayMainEffect(int parameterID) { }

    /// <summary>Sets the skill's tree up to be filled in; false, and no tree, for a skill without a behaviour.</summary>
    protected bool SetUpSkillBehavior([NotNullWhen(true)] out ActionManager? actions)
    {
        actions = null;
        return SkillConfig.behaviorid > 0 && SetUpBehavior(SkillConfig.behaviorid, SkillID, out actions);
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

    // The twelve edges of a cube of side 1 about its centre: four round the bottom, four round the top, four upright.
    private static void DrawUnitCube(Vector3 centre, Color colour)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            Vector3 from = CubeCorner(centre, corner);
            Vector3 to = CubeCorner(centre, (corner + 1) % 4);
            DebugDraw.Line(from, to, colour);
            DebugDraw.Line(from + Vector3.Up, to + Vector3.Up, colour);
            DebugDraw.Line(from, from + Vector3.Up, colour);
        }
    }

    private static Vector3 CubeCorner(Vector3 centre, int corner) =>
        centre + new Vector3(corner is 1 or 2 ? 0.5f : -0.5f, -0.5f, corner >= 2 ? 0.5f : -0.5f);
}
