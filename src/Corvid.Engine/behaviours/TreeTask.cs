namespace CorvidEngine.Behaviours;

/// <summary>
/// A node of a behaviour tree, which a tree file names by its class. The file sets its public fields; one of the type
/// <see cref="Variable{T}"/> takes a constant or shares a variable of the tree. A hook may stop the tree.
/// </summary>
public abstract class TreeTask
{
    /// <summary>The tree that it belongs to, from after its constructor on.</summary>
    public BehaviourTree Owner { get; internal set; } = null!;
    public GameObject GameObject => Owner.GameObject;
    public Transform Transform => Owner.Transform;

    /// <summary>True between the start hook and the end hook.</summary>
    public bool IsRunning { get; private set; }

    internal TreeTask[] Children { get; set; } = [];

    /// <summary>Puts the fields back to their defaults, for tools. Running a tree never calls it.</summary>
    public virtual void OnReset() { }

    /// <summary>Runs once, when the tree is first started.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Runs each time the task begins, just before its first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs once a frame for as long as it answers running. An exception is logged and counts as failure.</summary>
    protected virtual TreeStatus OnUpdate() => TreeStatus.Success;

    /// <summary>Runs when the task has finished or is cut short.</summary>
    protected virtual void OnEnd() { }

    /// <summary>Runs on every task, whether it ran or not, when the tree ends, is stopped or restarts.</summary>
    protected virtual void OnTreeComplete() { }

    protected T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    /// <summary>The object that a variable holds, or else the task's own.</summary>
    protected GameObject ObjectOrOwn(Variable<GameObject?> variable) =>
        variable.Value.IsAlive() ? variable.Value : GameObject;

    /// <summary>Gives the task its turn. The answer is inactive when the tree was stopped meanwhile.</summary>
    internal TreeStatus Tick()
    {
        if (Owner.IsPaused)
            return TreeStatus.Running;

        TreeStatus status = TreeStatus.Failure;
        try
        {
            if (!IsRunning)
            {
                IsRunning = true;
                OnStart();
            }
            if (IsRunning)
                status = OnUpdate();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }

        if (!IsRunning)
            return TreeStatus.Inactive;
        if (status == TreeStatus.Running)
            return status;

        End();
        return status == TreeStatus.Success ? status : TreeStatus.Failure;
    }

    /// <summary>Ends the running tasks from here down, the deepest first.</summary>
    internal void End()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        foreach (TreeTask child in Children)
            child.End();
        Guard.Run(static self => self.OnEnd(), this);
    }

    internal void RaiseAwake() => Guard.Run(static self => self.OnAwake(), this);

    internal void RaiseTreeComplete() => Guard.Run(static self => self.OnTreeComplete(), this);
}
