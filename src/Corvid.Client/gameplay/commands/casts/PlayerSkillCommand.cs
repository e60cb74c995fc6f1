using ConfigData;
using GameLogic;
using NetWorkUnit;

namespace GameState.Command;

/// <summary>An ordinary cast that this client starts. It plays at once, and is rolled back if the server refuses it.</summary>
public sealed class PlayerSkillCommand() : CastSkillCommand(eCommandType.ePlayerSkillCommand)
{
    /// <summary>Any command may replace a cast that waits.</summary>
    private const int WaitingPriority = -1;

    private bool _awaitsDismount;

    private bool IsRiding => mCreature is PlayerAvatar { EntityAttr: actor_attr attributes } && attributes.mount != 0;

    public static new PlayerSkillCommand Create() =>
        CommandPool.Spawn<PlayerSkillCommand>(eCommandType.ePlayerSkillCommand);

    public override int GetPriority() => mIsStarted && _awaitsDismount ? WaitingPriority : mPriority;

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

    protected override void OnStart()
    {
        _awaitsDismount = IsRiding;
        if (!_awaitsDismount)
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
        if (_awaitsDismount)
        {
            OnStart();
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
