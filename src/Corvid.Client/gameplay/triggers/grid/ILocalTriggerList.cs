namespace TriggerSystem;

/// <summary>The triggers of one cell.</summary>
public sealed class ILocalTriggerList : List<ILocalTrigger>
{
    /// <summary>How many contacts stand in the cell.</summary>
    public int EnterCount { get; set; }
}
