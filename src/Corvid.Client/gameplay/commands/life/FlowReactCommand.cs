/*
 * Runs the action's flowBehavior on a runtime action manager picked by the command type, not on
 * the main one, and fails if mExtraID matches no skill action.
 */
using ActionSystem;
using ConfigData;

namespace GameState.Command;

/// <summary>Throws a creature into the air, as the skill action that is its extra id says.</summary>
public sealed class FlowReactCommand() : AnyCommand(eCommandType.eFlowReactCommand)
{
    public static new FlowReactCommand Create() => CommandPool.Spawn<FlowReactCommand>(eCommandType.eFlowReactCommand);

    public override void OnAwake() => mActionManager = mCreature.GetRuntimeActionManager((int)CommandType);

    protected override void StartBehavior()
    {
        if (SkillModel.Instance().GetSkillAction(mExtraID) is not { } action)
            mCommandState = eCommandState.eFail;
        else if (SetUpBehavior(action.flowBehavior, mExtraID, out ActionManager? actions))
        {
            // Written after the set-up, which empties the tree's variables, and before
            // EnableAction wakes it.
            actions.SetSharedVariable(ActionSharedVariables.F_DURATION, action.kickFlyTime * skillconfig.TOSEC);
            actions.EnableAction();
        }
    }
}
