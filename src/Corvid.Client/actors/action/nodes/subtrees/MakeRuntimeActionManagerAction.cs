namespace ActionSystem;

/// <summary>
/// Runs a common behaviour on another manager of the creature and takes its result. It goes on when this tree is
/// stopped.
/// </summary>
[Node(ActionType.eMakeRuntimeActionManager)]
public sealed class MakeRuntimeActionManagerAction : Action
{
    private ActionManager? _manager;

    public Slot<int> BehaviorID => new(this, 0);

    protected override void OnStart()
    {
        _manager = mCreature.OrNull()?.GetRuntimeActionManager(0);
        if (_manager.IsAlive() && ActionSystemConfig.Instance.SetupCommon(_manager, BehaviorID.Value))
            _manager.EnableAction();
        else
            _manager = null;
    }

    protected override ActionStatus OnUpdate() =>
        _manager is null ? ActionStatus.Failure : _manager.CurrentActionStatus;
}
