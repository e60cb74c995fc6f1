namespace ActionSystem;

/// <summary>Ticks the child that a variable names, which may change from tick to tick.</summary>
[Node(ActionType.Switcher)]
public sealed class SwitcherAction : ParentAction
{
    public Slot<int> mCurrentChildActionIndex => new(this, 0);

    protected override ActionStatus OnUpdate()
    {
        ActionStatus status = TickChild(mCurrentChildActionIndex.Value);
        return status == ActionStatus.Inactive ? ActionStatus.Running : status;
    }
}
