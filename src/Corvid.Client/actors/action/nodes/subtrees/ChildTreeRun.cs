using CorvidEngine.Behaviours;

namespace ActionSystem;

/// <summary>A behaviour tree that another tree has started, and may be waiting for.</summary>
internal sealed class ChildTreeRun
{
    private bool _isWaiting;

    public BehaviourTree? Tree { get; set; }

    /// <summary>Failure without a tree, running while it is waited for, and otherwise success.</summary>
    public TreeStatus Status =>
        Tree is null ? TreeStatus.Failure
        : _isWaiting ? TreeStatus.Running
        : TreeStatus.Success;

    public void Start(bool wait)
    {
        if (!Tree.IsAlive())
            return;

        StopWaiting();
        Tree.EnableTree();
        _isWaiting = wait;
        if (wait)
            Tree.Ended += OnEnded;
    }

    public void StopWaiting()
    {
        if (_isWaiting && Tree is not null)
            Tree.Ended -= OnEnded;
        _isWaiting = false;
    }

    private void OnEnded(BehaviourTree tree) => StopWaiting();
}
