namespace ActionSystem;

/// <summary>
/// Runs a common behaviour on another manager of the creature and takes its result. It goes on when this tree is
/// stopped.
/// </summary>
[Node(ActionType.eMakeRuntimeActionManager)]
public sealed class MakeRuntimeActionManagerAction : Action
{
    private ActionManager? actionMgr;

    // Running while the common behaviour is set up; the manager's own result then stands.
    private ActionStatus actionStatus;

    public Slot<int> BehaviorID => new(this, 0);

    protected override void OnStart()
    {
        actionMgr = mCreature.OrNull()?.GetRuntimeActionManager(0);
        if (actionMgr.IsAlive() && ActionSystemConfig.Instance().SetupCommon(actionMgr, BehaviorID.Value))
        {
            actionMgr.EnableAction();
            actionStatus = ActionStatus.Running;
        }
        else
        {
            actionStatus = ActionStatus.Failure;
        }
    }

    protected override ActionStatus OnUpdate() =>
        actionStatus != ActionStatus.Running ? actionStatus
        : actionMgr.IsAlive() ? actionMgr.CurrentActionStatus
        : ActionStatus.Inactive;
}
