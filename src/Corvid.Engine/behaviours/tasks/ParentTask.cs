namespace CorvidEngine.Behaviours;

/// <summary>A task that runs other tasks.</summary>
public abstract class ParentTask : TreeTask
{
    private protected ParentTask() { }
}
