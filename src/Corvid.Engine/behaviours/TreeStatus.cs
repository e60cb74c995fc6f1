namespace CorvidEngine.Behaviours;

/// <summary>The state of a tree or the answer of a task. Scripts use these numbers.</summary>
public enum TreeStatus
{
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
