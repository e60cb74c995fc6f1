using ActionSystem;
using CorvidEngine.Behaviours;

namespace ActorSystem.Tasks;

/// <summary>
/// Starts the tree of a group at or below an object, by default this tree's own, and fails when there is none.
/// </summary>
public sealed class StartBehaviorTreeInChildren : TreeTask
{
    public Variable<GameObject?> behaviorGameObject = new(null);
    public Variable<int> group = 100;
    public Variable<bool> waitForCompletion = false;
    public Variable<bool> synchronizeVariables = false;

    /// <summary>Starts it once more when this tree ends.</summary>
    public bool isMustStart = true;

    /// <summary>Set in a tree file, it keeps the task from starting anything.</summary>
    public bool hasStart;

    private readonly ChildTreeRun _run = new();

    public override void OnReset()
    {
        (behaviorGameObject, group) = (new(null), 0);
        (waitForCompletion, synchronizeVariables, hasStart) = (false, false, false);
    }

    protected override void OnStart() => StartChild(waitForCompletion.Value);

    protected override TreeStatus OnUpdate() => _run.Status;

    protected override void OnEnd() => _run.StopWaiting();

    protected override void OnTreeComplete()
    {
        if (isMustStart)
            StartChild(waitForCompletion.Value);
    }

    private void StartChild(bool wait)
    {
        if (hasStart)
            return;

        // A tree that is alone there is taken to be this one.
        BehaviourTree[] trees = ObjectOrOwn(behaviorGameObject).GetComponentsInChildren<BehaviourTree>();
        if (trees.Length > 1 && Array.Find(trees, tree => tree.Group == group.Value) is { } found)
            _run.Tree = found;

        if (synchronizeVariables.Value && _run.Tree.IsAlive())
        {
            foreach (Variable variable in Owner.Variables)
                _run.Tree.SetValue(variable.Name, variable.BoxedValue);
        }
        _run.Start(wait);
    }
}
