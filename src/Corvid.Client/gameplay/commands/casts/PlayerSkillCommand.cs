using ConfigData;
using GameLogic;
using NetWorkUnit;

namespace GameState.Command;

/// <summary>An ordinary cast that this client starts. It plays at once, and is rolled back if the server refuses it.</summary>
public sealed class PlayerSkillCommand() : CastSkillCommand(eCommandType.ePlayerSkillCommand)
{
    /// <summary>Any command may replace a cast that waits.</summary>
    private const int WaitingPriority = -1;

    /// <summary>The cast waits for the main player to leave its mount before it starts.</summary>
    private bool mIsCheckMount;

    /// <summary>The priority to go back to when the wait ends.</summary>
    private int mSavedPriority;

    private bool IsRiding => mCreature is PlayerAvatar { EntityAttr: actor_attr attributes } && attributes.mount != 0;

    public static new PlayerSkillCommand Create() =>
        CommandPool.Spawn<PlayerSkillCommand>(eCommandType.ePlayerSkillCommand);

    public override bool OnCommandEvent(eCommandEvent eventType, int paramID)
    {
        if (eventType == eCommandEvent.eSkillMainEffect)
            PlayMainEffect(paramID);
        return eventType != eCommandEvent.eKickEvent || MainAction is not null;
    }

    public override void OnComplete()
    {
        AnnounceTimeEnd();
        base.OnComplete();
    }

    public override void Reset()
    {
        base.Reset();
        (mIsCheckMount, mSavedPriority) = (false, 0);
    }

    protected override void OnStart()
    {
        // A cast that waits gives way to anything, a walk included: a rider whose mount never ends would be held still.
        if (IsRiding)
        {
            (mSavedPriority, mPriority, mIsCheckMount) = (mPriority, WaitingPriority, true);
            IsReadyForNextCommand = true;
            return;
        }
        mIsCheckMount = false;
        base.OnStart();
    }

    protected override void DoPrepare() => Predict();

    protected override void DoServer(long targetHandle, float targetX, float targetZ)
    {
        if (SkillConfig.IsHarmSkill && mCreature is PlayerAvatar player)
            player.LastAttackedTargetHandle = targetHandle;
        SendRequest(targetHandle, targetX, targetZ);
    }

    protected override eCommandState OnUpdate()
    {
        if (mIsCheckMount)
        {
            if (IsRiding)
                return eCommandState.eRunning;
            (mIsCheckMount, mPriority, IsReadyForNextCommand) = (false, mSavedPriority, false);
            base.OnStart();
            return eCommandState.eRunning;
        }
        if (HasNextSkill && IsNextSkillDue)
        {
            mPriority = (int)eCommandPriority.eNone;
            return CastNextSkill() ? eCommandState.eRunning : eCommandState.eFail;
        }
        YieldLayerWhenDue();
        return HasNextSkill ? eCommandState.eRunning : UpdateChannel();
    }
}
