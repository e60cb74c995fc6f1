namespace ActionSystem;

/// <summary>A node that owns other nodes. It never stops a child: one that is left running hears only of the run's end.</summary>
public abstract class ParentAction : Action
{
    protected readonly List<Action> mChildActions = [];

    public IReadOnlyList<Action> ChildActions => mChildActions;

    /// <summary>Whether something that a child set off has stopped or restarted the run in the middle of this tick.</summary>
    protected bool IsInterrupted => !mHasStarted || mActionRunner?.CurrentTaskStatus != ActionStatus.Running;

    public override void Append(Action child) => mChildActions.Add(child);

    // The record's children are appended next; the list is sized for them once.
    public override void ReadActionData(ActionData record)
    {
        base.ReadActionData(record);
        mChildActions.EnsureCapacity(record.children?.Length ?? 0);
    }

    public override void OnActionRunnerComplete()
    {
        // One child that fails must not keep its siblings from hearing, nor the parent from being recycled.
        foreach (Action child in mChildActions)
            Guard.Invoke(child, 0, static (child, _) => OnActionComplete(child));
    }

    public override void OnRecycle()
    {
        foreach (Action child in mChildActions)
            Guard.Invoke(child, 0, static (child, _) => child.OnRecycle());
        base.OnRecycle();
    }

    public override void KillSelf()
    {
        foreach (Action child in mChildActions)
            Guard.Invoke(child, 0, static (child, _) => child.KillSelf());
        mChildActions.Clear();
        base.KillSelf();
    }

    protected override void OnAwake()
    {
        foreach (Action child in mChildActions)
            child.DOAwake(mActionRunner, mCreature);
    }

    /// <summary>A child that does not exist fails.</summary>
    protected ActionStatus TickChild(int index) =>
        (uint)index < mChildActions.Count ? mChildActions[index].DOUpdate() : ActionStatus.Failure;
}
