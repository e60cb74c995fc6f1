using ActionSystem;

namespace GameState.Command;

/// <summary>Another creature's channel. The server breaks it with a message, and the tree then ends the cast.</summary>
public class CastSkillWithTimeCommand : CastSkillCommand
{
    public CastSkillWithTimeCommand()
        : base(eCommandType.eCastSkillWithTimeCommand) { }

    protected CastSkillWithTimeCommand(eCommandType type)
        : base(type) { }

    public static new CastSkillWithTimeCommand Create() =>
        CommandPool.Spawn<CastSkillWithTimeCommand>(eCommandType.eCastSkillWithTimeCommand);

    protected override void FillBehavior(ActionManager actions)
    {
        actions.SetSharedVariable(ActionSharedVariables.B_ISMOVE, false);
        WriteMove(fromCaster: false);
    }

    protected override eCommandState OnUpdate() =>
        mCommandState == eCommandState.eFail ? mCommandState : mCommandState = TreeState();
}
