namespace ActionSystem;

/// <summary>Runs its child when a variable is true as the node starts.</summary>
[Node(ActionType.IFCondition)]
public sealed class IFConditionAction : ParentAction
{
    /// <summary>When set, the answer is the child's, and a skipped child succeeds. Otherwise it is the condition itself.</summary>
    public bool UseChildTaskResult = true;

    internal bool mIsTrue;

    public Slot<bool> IsTrue => new(this, 0);

    protected override void OnStart() => mIsTrue = IsTrue.Value;

    protected override ActionStatus OnUpdate()
    {
        if (!mIsTrue)
            return UseChildTaskResult ? ActionStatus.Success : ActionStatus.Failure;

        ActionStatus status = TickChild(0);
        return status == ActionStatus.Failure && !UseChildTaskResult ? ActionStatus.Success : status;
    }
}
