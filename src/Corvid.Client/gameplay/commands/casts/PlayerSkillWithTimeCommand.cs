/*
 * Shows a timed cast through Predict before sending its request, then follows it as a channel. A
 * queued follow-up changes what OnUpdate does, and PlayerSkillCharged comes back to that update
 * once its charge is released.
 */
using ConfigData;

namespace GameState.Command;

/// <summary>A timed cast that this client starts.</summary>
public class PlayerSkillWithTimeCommand : CastSkillWithTimeCommand
{
    public PlayerSkillWithTimeCommand()
        : base(eCommandType.ePlayerSkillWithTimeCommand) { }

    protected PlayerSkillWithTimeCommand(eCommandType type)
        : base(type) { }

    public override eCommandTag CommandTag => eCommandTag.eChannelSkill;

    public static new PlayerSkillWithTimeCommand Create() =>
        CommandPool.Spawn<PlayerSkillWithTimeCommand>(eCommandType.ePlayerSkillWithTimeCommand);

    public override bool OnCommandEvent(eCommandEvent eventType, int paramID)
    {
        if (eventType == eCommandEvent.eSkillMainEffect)
            PlayMainEffect(paramID);
        return true;
    }

    protected override void DoPrepare() => Predict();

    protected override void DoServer(long targetHandle, float targetX, float targetZ) =>
        SendRequest(targetHandle, targetX, targetZ);

    protected override eCommandState OnUpdate()
    {
        if (!HasNextSkill)
            return UpdateChannel();
        // Until the follow-up is due, the tree alone decides the state and UpdateChannel is not
        // asked.
        if (!IsNextSkillDue)
            return OnBehaviorUpdate();
        // A refused follow-up is asked for again at the next update.
        CastNextSkill();
        // Running is returned even on a refusal, where PlayerSkillCommand would fail.
        return eCommandState.eRunning;
    }
}
