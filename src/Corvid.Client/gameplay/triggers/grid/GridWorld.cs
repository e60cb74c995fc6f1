namespace TriggerSystem;

/// <summary>The grid of local triggers that scenes place.</summary>
public sealed class GridWorld : GridEventSystem
{
    /// <summary>Nothing reads it.</summary>
    public uint Interation;
}
