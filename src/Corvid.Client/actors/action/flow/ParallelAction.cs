namespace ActionSystem;

/// <summary>Ticks all its unfinished children. It succeeds when all have, and fails after the tick in which one fails.</summary>
[Node(ActionType.Parallel)]
public sealed class ParallelAction : ParentAction
{
    private bool[] _hasSucceeded = [];

    protected override void OnAwake()
    {
        base.OnAwake();
        Array.Resize(ref _hasSucceeded, ChildActions.Count);
        Array.Clear(_hasSucceeded);
    }

    protected override ActionStatus OnUpdate()
    {
        bool hasFailed = false;
        for (int index = 0; index < _hasSucceeded.Length; index++)
        {
            if (_hasSucceeded[index])
                continue;

            ActionStatus status = TickChild(index);
            if (IsInterrupted)
                return ActionStatus.Running;

            hasFailed |= status == ActionStatus.Failure;
            _hasSucceeded[index] = status == ActionStatus.Success;
            if (_hasSucceeded[index])
                OnActionEnd(ChildActions[index]);
        }
        return hasFailed ? ActionStatus.Failure : SuccessOnce(Array.IndexOf(_hasSucceeded, false) < 0);
    }
}
