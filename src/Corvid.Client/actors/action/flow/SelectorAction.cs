namespace ActionSystem;

/// <summary>Tries its children in turn, and succeeds with the first that succeeds. At most one finishes in a tick.</summary>
[Node(ActionType.Selector)]
public sealed class SelectorAction : ParentAction
{
    internal int mCurrentChildActionIndex;

    protected override void OnStart() => mCurrentChildActionIndex = 0;

    protected override ActionStatus OnUpdate()
    {
        switch (TickChild(mCurrentChildActionIndex))
        {
            case ActionStatus.Success:
                OnActionEnd(ChildActions[mCurrentChildActionIndex]);
                return ActionStatus.Success;
            case ActionStatus.Failure:
                return ++mCurrentChildActionIndex >= ChildActions.Count ? ActionStatus.Failure : ActionStatus.Running;
            default:
                return ActionStatus.Running;
        }
    }
}
