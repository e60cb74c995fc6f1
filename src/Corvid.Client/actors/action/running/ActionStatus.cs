namespace ActionSystem;

/// <summary>The answer of a node's tick, and the state of a runner.</summary>
public enum ActionStatus
{
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
