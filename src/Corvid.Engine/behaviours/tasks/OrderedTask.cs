namespace CorvidEngine.Behaviours;

/// <summary>Runs its children in turn, within one tick where they allow it, for as long as each gives the same answer.</summary>
public abstract class OrderedTask : ParentTask
{
    private readonly TreeStatus _goOnAfter;
    private int _current;

    private protected OrderedTask(TreeStatus goOnAfter) => _goOnAfter = goOnAfter;

    protected sealed override void OnStart() => _current = 0;

    protected sealed override TreeStatus OnUpdate()
    {
        for (; _current < Children.Length && IsRunning; _current++)
        {
            TreeStatus status = Children[_current].Tick();
            if (status != _goOnAfter)
                return status;
        }
        return _goOnAfter;
    }
}
