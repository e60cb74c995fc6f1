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

    /// <summary>Only the move reaches the tree: its ground is looked for from 0, and the flag says whether there is one.</summary>
    protected override void DoBehavior()
    {
        if (!SetUpSkillBehavior(out ActionManager? actions))
            return;
        actions.SetSharedVariable(ActionSharedVariables.B_ISMOVE, false);
        WriteMove(fromCaster: false);
        actions.EnableAction();
    }

    protected override eCommandState OnUpdate() =>
        mCommandState == eCommandState.eFail ? mCommandState : mCommandState = TreeState();
}
