using ActionSystem;
using ActorSystem;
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

    /// <summary>Unscaled seconds.</summary>
    protected float mNextSkillDueTime;
    protected int mNextSkillID;
    protected float mNextSkillDelay;

    /// <summary>Where the cast acts from.</summary>
    protected Vector3 castPos;
    protected bool mIsChannel;

    /// <summary>-1 when the cast is no channel, or once its time has been counted.</summary>
    protected float mChannelDuration = -1f;

    /// <summary>Unscaled seconds; -1 while none is set.</summary>
    protected float mChannelEndTime = -1f;

    /// <summary>Whom the skill's area holds.</summary>
    protected readonly List<ActorEasyCollider2D.CollideInfo> _mTargets = [];

    public CastSkillCommand()
        : base(eCommandType.eCastSkillCommand) { }

    protected CastSkillCommand(eCommandType type)
        : base(type) { }

    public override bool IsChannelCommand => mIsChannel;

    protected bool HasNextSkill => mNextSkillID > 0;

    protected bool IsNextSkillDue => Time.Unscaled > mNextSkillDueTime;

    public static CastSkillCommand Create() => CommandPool.Spawn<CastSkillCommand>(eCommandType.eCastSkillCommand);

    /// <summary>The command for a cast that the server starts.</summary>
    public static CastSkillCommand CreateSkillCommad(int skillID, float chargeTime)
    {
        if (chargeTime > 0f)
            return PlayerSkillCharged.Create(false);
        return SkillModel.Instance().GetSkill(skillID)?.skillResultType == eSkillResultType.channelskill
            ? CastSkillWithTimeCommand.Create()
            : Create();
    }

    /// <summary>The command for a cast that this client starts.</summary>
    public static CastSkillCommand CreatePlayerSkillCommad(int skillID, bool isClient) =>
        SkillModel.Instance().GetSkill(skillID)?.IsChargeSkill() == true
            ? PlayerSkillCharged.Create(isClient)
            : PlayerSkillCommand.Create();

    public override void Reset()
    {
        base.Reset();
        (mNextSkillDueTime, mNextSkillID) = (0f, 0);
        (mChannelDuration, mChannelEndTime, mIsChannel) = (-1f, -1f, false);
        _mTargets.Clear();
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
        _mBehaviorTime = SkillConfig.behaviorTime * TOSEC;
        if (mTargetPositionX > float.Epsilon || mTargetPositionZ > float.Epsilon)
        {
            MovePoint = new Vector3(mTargetPositionX, 0f, mTargetPositionZ);
            (mTargetPositionX, mTargetPositionZ) = (NoPoint, NoPoint);
        }
        Vector3 position = mCreature.Transform.Position;
        DOSKillAlarm(MainAction?.Center == eSkillRangeCenter.eSelf ? OffsetForward(position, MainAction) : position);
    }

    protected override void DoParseConfig()
    {
        castPos = mCreature.Transform.Position;
        if (_mNeedRetarget)
            DoCollideBySkill(castPos, true);
        if (!HasCreature)
            return;

        (_mBehaviorTimeStart, _mIsMoving) = (Time.Unscaled, false);
        _mBehaviorTime = SkillConfig.behaviorTime * TOSEC;
        DoParseMoveConfig();
        mChannelDuration = SkillConfig.GetChannelTime(SkillLevel);
        mIsChannel = mChannelDuration > 0f;
    }

    protected virtual void DoParseNextSkill()
    {
        SkillConfig.ParseNextSkill(SkillLevel, out mNextSkillID, out mNextSkillDelay);
        if (mNextSkillID > 0)
            mNextSkillDueTime = Time.Unscaled + mNextSkillDelay;
    }

    protected override void PlayMainEffect(int parameterID) { }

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

    /// <summary>What a cast that this client starts works out before it asks: its facing, its targets, its move and what follows.</summary>
    protected void Predict()
    {
        DoRedirectTarget();
        DoParseConfig();
        if (!HasCreature)
            return;
        DoCollideBySkill(castPos, false);
        DoParseNextSkill();
    }

    protected void SendRequest(long targetHandle, float targetX, float targetZ) =>
        SkillControl.SendUseSkillServer(
            SkillID,
            SkillConfig.mActionId,
            mCreature,
            targetHandle,
            targetX,
            targetZ,
            _mIsMoving,
            _mMovePositionX,
            _mMovePositionZ,
            _mMoveType,
            _mTargets
        );

    /// <summary>Lets other commands in once the skill's behaviour time is over.</summary>
    protected void YieldLayerWhenDue()
    {
        if (Time.Unscaled - _mBehaviorTimeStart > _mBehaviorTime)
            (mPriority, IsReadyForNextCommand) = ((int)eCommandPriority.eNone, true);
    }

    protected eCommandState UpdateChannel()
    {
        if (mChannelDuration > 0f)
        {
            if (IsMainPlayer)
                MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_USESKILL_CHANNEL, [SkillID, mChannelDuration]);
            (mChannelEndTime, mChannelDuration) = (Time.Unscaled + mChannelDuration + ChannelGrace, -1f);
        }
        else if (mChannelEndTime >= 0f && Time.Unscaled > mChannelEndTime)
        {
            Signal(ActionSharedVariables.B_BREAK_CHANNEL);
            mChannelEndTime = -1f;
            return eCommandState.eSuccess;
        }
        // Without a tree, only a channel's time can end the cast; any other cast ends at once.
        return SkillConfig.behaviorid <= 0 && IsChannelCommand ? eCommandState.eRunning : OnBehaviorUpdate();
    }

    /// <summary>When the creature accepts, the new cast has stopped this one by the time the call returns.</summary>
    protected bool CastNextSkill() =>
        mCreature.CommandSkill(
            mNextSkillID,
            SkillLevel,
            true,
            FindTarget().IsAlive() ? mTargetHandle : 0,
            NoPoint,
            NoPoint
        );

    protected void AnnounceTimeEnd() =>
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_USESKILL_TIME_END, [SkillID, 0f]);
}
