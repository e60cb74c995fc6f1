using ActionSystem;
using ConfigData;
using GameCore;
using static GameState.GameplayHelpers;

namespace GameState.Command;

/// <summary>
/// A cast that the server has started. It also holds what the casts that this client starts have in common: aiming, the
/// caster's move, the channel and the follow-up skill.
/// </summary>
public partial class CastSkillCommand : CastSkillBase
{
    private const int BreakCharge = 0;
    private const int BreakChannel = 1;

    /// <summary>How long past its time a channel waits for the server to end it.</summary>
    private const float ChannelGrace = 0.5f;

    /// <summary>Until this unscaled time the cast keeps the main layer to itself. A server's cast never does.</summary>
    private float _busyUntil = float.MinValue;
    private float _channelDuration;
    private float? _channelEndTime;
    private int _nextSkillID;
    private float _nextSkillDueTime;

    public CastSkillCommand()
        : base(eCommandType.eCastSkillCommand) { }

    protected CastSkillCommand(eCommandType type)
        : base(type) { }

    public override bool IsChannelCommand => _channelDuration > 0f;

    protected bool HasNextSkill => _nextSkillID > 0;

    protected bool IsNextSkillDue => Time.Unscaled > _nextSkillDueTime;

    public static CastSkillCommand Create() => CommandPool.Spawn<CastSkillCommand>(eCommandType.eCastSkillCommand);

    /// <summary>The command for a cast that the server starts.</summary>
    public static CastSkillCommand CreateSkillCommad(int skillID, float chargeTime)
    {
        if (chargeTime > 0f)
            return PlayerSkillCharged.Create(false);
        return SkillModel.Instance.GetSkill(skillID)?.skillResultType == eSkillResultType.channelskill
            ? CastSkillWithTimeCommand.Create()
            : Create();
    }

    /// <summary>The command for a cast that this client starts.</summary>
    public static CastSkillCommand CreatePlayerSkillCommad(int skillID, bool isClient) =>
        SkillModel.Instance.GetSkill(skillID)?.IsChargeSkill() == true
            ? PlayerSkillCharged.Create(isClient)
            : PlayerSkillCommand.Create();

    public override void Reset()
    {
        base.Reset();
        (_busyUntil, _channelDuration, _channelEndTime, _nextSkillID) = (float.MinValue, 0f, null, 0);
        _targets.Clear();
    }

    public override bool SendMessage(eCommandMessage message, eCommandType type, int id, int param)
    {
        if (id != SkillID)
            return true;
        if (message == eCommandMessage.eChargeCast)
            Signal(ActionSharedVariables.B_END_CHARGE);
        else if (message == eCommandMessage.eStopCast && param is BreakCharge or BreakChannel)
            Signal(
                param == BreakChannel ? ActionSharedVariables.B_BREAK_CHANNEL : ActionSharedVariables.B_BREAK_CHARGE
            );
        return true;
    }

    /// <summary>The point that the server gives with a cast is where the caster moves to.</summary>
    protected override void DoPrepare()
    {
        if (mTargetPositionX > 0f || mTargetPositionZ > 0f)
        {
            MovePoint = new Vector3(mTargetPositionX, 0f, mTargetPositionZ);
            (mTargetPositionX, mTargetPositionZ) = (NoPoint, NoPoint);
        }
        Vector3 position = mCreature.Transform.Position;
        DOSKillAlarm(MainAction?.Center == eSkillRangeCenter.eSelf ? OffsetForward(position, MainAction) : position);
    }

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();

    protected override eCommandState OnBehaviorUpdate()
    {
        if (mCommandState == eCommandState.eFail)
            return mCommandState;
        YieldLayerWhenDue();
        return mCommandState = TreeState() switch
        {
            eCommandState.eNone => eCommandState.eSuccess,
            eCommandState.eSuccess when !IsReadyForNextCommand => eCommandState.eRunning,
            var state => state,
        };
    }

    /// <summary>Works out on this client what the server would: the facing, the targets, the move and what follows.</summary>
    protected void Predict()
    {
        Vector3 castPos = mCreature.Transform.Position;
        if (DoRedirectTarget())
            DoCollideBySkill(castPos, true);
        if (!HasCreature)
            return;

        _busyUntil = Time.Unscaled + SkillConfig.behaviorTime * TOSEC;
        _channelDuration = SkillConfig.GetChannelTime(SkillLevel);
        MovePoint = DoParseMoveConfig();
        if (MovePoint is { } landing && SkillConfig.moveOpp == (int)eSkillMoveOpp.eCastAfterMove)
            castPos = landing.OnGround();
        DOSKillAlarm(DoCollideBySkill(castPos, false));

        SkillConfig.ParseNextSkill(SkillLevel, out _nextSkillID, out float delay);
        _nextSkillDueTime = Time.Unscaled + delay;
    }

    protected void SendRequest(long targetHandle, float targetX, float targetZ)
    {
        Vector3 move = MovePoint ?? new Vector3(NoPoint, 0f, NoPoint);
        SkillControl.SendUseSkillServer(
            SkillID,
            SkillConfig.mActionId,
            mCreature,
            targetHandle,
            targetX,
            targetZ,
            MovePoint is not null,
            move.X,
            move.Z,
            MoveType,
            _targets
        );
    }

    /// <summary>Lets other commands in once the skill's behaviour time is over.</summary>
    protected void YieldLayerWhenDue()
    {
        if (Time.Unscaled > _busyUntil)
            (mPriority, IsReadyForNextCommand) = ((int)eCommandPriority.eNone, true);
    }

    protected eCommandState UpdateChannel()
    {
        if (IsChannelCommand && _channelEndTime is null)
        {
            _channelEndTime = Time.Unscaled + _channelDuration + ChannelGrace;
            if (IsMainPlayer)
                MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_USESKILL_CHANNEL, [SkillID, _channelDuration]);
        }
        else if (Time.Unscaled > _channelEndTime)
        {
            Signal(ActionSharedVariables.B_BREAK_CHANNEL);
            return eCommandState.eSuccess;
        }
        // Without a tree, only the channel's time can end the cast.
        return SkillConfig.behaviorid <= 0 && IsChannelCommand ? eCommandState.eRunning : OnBehaviorUpdate();
    }

    /// <summary>When the creature accepts, the new cast has stopped this one by the time the call returns.</summary>
    protected bool CastNextSkill() =>
        mCreature.CommandSkill(
            _nextSkillID,
            SkillLevel,
            true,
            FindTarget().IsAlive() ? mTargetHandle : 0,
            NoPoint,
            NoPoint
        );

    protected void AnnounceTimeEnd() =>
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_USESKILL_TIME_END, [SkillID, 0f]);
}
