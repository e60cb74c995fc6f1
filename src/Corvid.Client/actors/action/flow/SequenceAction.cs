namespace ActionSystem;

/// <summary>Runs its children in turn, and fails with the first that fails. At most one finishes in a tick.</summary>
[Node(ActionType.Sequence)]
public sealed class SequenceAction : ParentAction
{
    private int _current;

    protected override void OnStart() => _current = 0;

    protected override ActionStatus OnUpdate()
    {
        switch (TickChild(_current))
        {
            case ActionStatus.Failure:
                return ActionStatus.Failure;
            case ActionStatus.Success:
                OnActionEnd(ChildActions[_current]);
                return SuccessOnce(++_current == ChildActions.Count);
            default:
                return ActionStatus.Running;
        }
    }
}
