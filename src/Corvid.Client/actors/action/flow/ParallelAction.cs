namespace ActionSystem;

/// <summary>Ticks all its unfinished children. It succeeds when all have, and fails after the tick in which one fails.</summary>
[Node(ActionType.Parallel)]
public sealed class ParallelAction : ParentAction
{
    /// <summary>The last status of each child, cleared at every awake.</summary>
    internal ActionStatus[]? ChildrenTaskStatus;

    protected override void OnAwake()
    {
        base.OnAwake();
        // A pooled node may come back with another number of children.
        if (ChildrenTaskStatus?.Length != ChildActions.Count)
            ChildrenTaskStatus = new ActionStatus[ChildActions.Count];
        Array.Fill(ChildrenTaskStatus, ActionStatus.Inactive);
    }

    protected override ActionStatus OnUpdate()
    {
        ActionStatus[] statuses = ChildrenTaskStatus ?? [];
        bool hasFailed = false;
        bool isDone = true;
        for (int index = 0; index < statuses.Length; index++)
        {
            if (statuses[index] == ActionStatus.Success)
                continue;

            ActionStatus status = TickChild(index);
            if (IsInterrupted)
                return ActionStatus.Running;

            statuses[index] = status;
            hasFailed |= status == ActionStatus.Failure;
            if (status == ActionStatus.Success)
                OnActionEnd(ChildActions[index]);
            else
                isDone = false;
        }
        return hasFailed ? ActionStatus.Failure : SuccessOnce(isDone);
    }
}
