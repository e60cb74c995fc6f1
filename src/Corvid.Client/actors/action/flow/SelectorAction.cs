namespace ActionSystem;

/// <summary>Tries its children in turn, and succeeds with the first that succeeds. At most one finishes in a tick.</summary>
[Node(ActionType.Selector)]
public sealed class SelectorAction : ParentAction
{
    private int _current;

    protected override void OnStart() => _current = 0;

    protected override ActionStatus OnUpdate()
    {
        switch (TickChild(_current))
        {
            case ActionStatus.Success:
                OnActionEnd(ChildActions[_current]);
                return ActionStatus.Success;
            case ActionStatus.Failure:
                return ++_current >= ChildActions.Count ? ActionStatus.Failure : ActionStatus.Running;
            default:
                return ActionStatus.Running;
        }
    }
}
