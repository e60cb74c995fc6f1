namespace CorvidEngine.Behaviours;

/// <summary>Runs its children side by side. It succeeds when all have; the first failure cuts the others short.</summary>
public sealed class ParallelTask : ParentTask
{
    private bool[] _hasSucceeded = [];

    protected override void OnAwake() => _hasSucceeded = new bool[Children.Length];

    protected override void OnStart() => Array.Clear(_hasSucceeded);

    protected override TreeStatus OnUpdate()
    {
        for (int index = 0; index < Children.Length && IsRunning; index++)
        {
            TreeStatus status = _hasSucceeded[index] ? TreeStatus.Success : Children[index].Tick();
            if (status == TreeStatus.Failure)
                return status;
            _hasSucceeded[index] = status == TreeStatus.Success;
        }
        return _hasSucceeded.Contains(false) ? TreeStatus.Running : TreeStatus.Success;
    }
}
