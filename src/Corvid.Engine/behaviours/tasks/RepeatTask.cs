namespace CorvidEngine.Behaviours;

/// <summary>Runs its one child again and again, beginning once a tick at most, and ends with the child's last answer.</summary>
public sealed class RepeatTask : ParentTask
{
    /// <summary>The number of runs; 0 for no end.</summary>
    public Variable<int> Count = 0;
    public bool EndOnFailure;

    private int _runs;

    protected override void OnStart() => _runs = 0;

    protected override TreeStatus OnUpdate()
    {
        TreeStatus status = Children[0].Tick();
        if (status == TreeStatus.Running)
            return status;

        bool isLast = Count.Value > 0 && ++_runs >= Count.Value;
        return isLast || (EndOnFailure && status == TreeStatus.Failure) ? status : TreeStatus.Running;
    }
}
