using CorvidEngine.Behaviours;

namespace ActionSystem;

/// <summary>Starts the behaviour tree of a group among the creature's children, and fails when there is none.</summary>
[Node(ActionType.StartBehaviorTreeInChildren)]
public sealed class StartBehaviorTreeInChildrenAction : Action
{
    public int group;
    public bool waitForCompletion;

    /// <summary>Starts it when this tree ends, if the node was not reached.</summary>
    public bool isMustStart;

    private readonly ChildTreeRun _run = new();

    public override void OnActionRunnerComplete()
    {
        if (isMustStart && !mHasStarted)
            StartChildrenBehavior(wait: false);
        _run.StopWaiting();
        _run.Tree = null;
    }

    protected override void OnStart() => StartChildrenBehavior(waitForCompletion);

    protected override ActionStatus OnUpdate() => (ActionStatus)_run.Status;

    private void StartChildrenBehavior(bool wait)
    {
        _run.StopWaiting();
        _run.Tree = mCreature
            .OrNull()
            ?.GetComponentsInChildren<BehaviourTree>()
            .FirstOrDefault(tree => tree.Group == group);
        _run.Start(wait);
    }
}
