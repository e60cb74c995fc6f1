namespace CorvidEngine.Behaviours;

/// <summary>The tasks and variables that one <see cref="BehaviourTree"/> has made from its asset.</summary>
internal sealed class TreeInstance(TreeTask root, List<TreeTask> tasks, Dictionary<string, Variable> variables)
{
    private bool _isAwake;
    private bool _isCompleting;

    public TreeTask Root => root;
    public Dictionary<string, Variable> Variables => variables;

    public void Wake()
    {
        if (_isAwake)
            return;

        _isAwake = true;
        foreach (TreeTask task in tasks)
            task.RaiseAwake();
    }

    public void Deliver(string name, object? first, object? second)
    {
        foreach (TreeTask task in tasks)
            (task as WaitForEvent)?.Hear(name, first, second);
    }

    /// <summary>Ends what is running, then tells every task that the run is over.</summary>
    public void Complete()
    {
        if (_isCompleting)
            return;

        _isCompleting = true;
        root.End();
        foreach (TreeTask task in tasks)
            task.RaiseTreeComplete();
        _isCompleting = false;
    }
}
