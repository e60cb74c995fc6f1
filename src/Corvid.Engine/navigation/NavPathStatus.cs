namespace CorvidEngine.Navigation;

/// <summary>How far a <see cref="NavPath"/> leads.</summary>
public enum NavPathStatus
{
    Complete = 0,

    /// <summary>The target cannot be reached; the path ends as near to it as one can walk.</summary>
    Partial = 1,
    Invalid = 2,
}
