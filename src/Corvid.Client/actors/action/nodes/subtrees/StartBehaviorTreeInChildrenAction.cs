using CorvidEngine.Behaviours;

namespace ActionSystem;

/// <summary>Starts the behaviour tree of a group among the creature's children, and fails when there is none.</summary>
[Node(ActionType.StartBehaviorTreeInChildren)]
public sealed class StartBehaviorTreeInChildrenAction : Action
{
    public int group;
    public bool waitForCompletion;

    /// <summary>Starts it when this tree ends, if this run has not.</summary>
    public bool isMustStart;

    private bool hasStart;
    private bool behaviorComplete;
    private BehaviourTree? behavior;

    // Whether the node listens for the end of the behaviour tree.
    private bool needCleanup;

    /// <summary>Finds and enables the behaviour tree, once a run; with <paramref name="wait"/> it listens for its end.</summary>
    public void StartChildrenBehavior(bool wait)
    {
        if (hasStart)
            return;

        hasStart = true;
        behavior = FindTree();
        if (behavior is null)
            return;

        behavior.EnableTree();
        if (wait)
        {
            behavior.Ended += BehaviorEnded;
            needCleanup = true;
        }
    }

    /// <summary>The behaviour tree has ended.</summary>
    public void BehaviorEnded(BehaviourTree tree)
    {
        behaviorComplete = true;
        Cleanup();
    }

    public override void OnEnd() => Cleanup();

    public override void OnActionRunnerComplete()
    {
        if (isMustStart)
            StartChildrenBehavior(wait: false);
        // A listener left on the tree would take its end for that of a later run.
        Cleanup();
        behavior = null;
    }

    protected override void OnAwake() => (hasStart, behaviorComplete) = (false, false);

    protected override void OnStart() => StartChildrenBehavior(waitForCompletion);

    protected override ActionStatus OnUpdate() =>
        !behavior.IsAlive() ? ActionStatus.Failure
        : !waitForCompletion || behaviorComplete ? ActionStatus.Success
        : ActionStatus.Running;

    private BehaviourTree? FindTree()
    {
        if (mCreature is not { } creature)
            return null;

        foreach (BehaviourTree tree in creature.GetComponentsInChildren<BehaviourTree>())
        {
            if (tree.Group == group)
                return tree;
        }
        return null;
    }

    private void Cleanup()
    {
        if (needCleanup && behavior is not null)
            behavior.Ended -= BehaviorEnded;
        needCleanup = false;
    }
}
