namespace ActionSystem;

/// <summary>Runs its children in turn, and fails with the first that fails. At most one finishes in a tick.</summary>
[Node(ActionType.Sequence)]
public sealed class SequenceAction : ParentAction
{
    internal int mCurrentChildActionIndex;

    protected override void OnStart() => mCurrentChildActionIndex = 0;

    protected override ActionStatus OnUpdate()
    {
        switch (TickChild(mCurrentChildActionIndex))
        {
            case ActionStatus.Failure:
                return ActionStatus.Failure;
            case ActionStatus.Success:
                OnActionEnd(ChildActions[mCurrentChildActionIndex]);
                return SuccessOnce(++mCurrentChildActionIndex == ChildActions.Count);
            default:
                return ActionStatus.Running;
        }
    }
}
