namespace TriggerSystem;

/// <summary>A contact that a <see cref="GridEventSystem"/> follows from cell to cell.</summary>
public interface IGridContact : ITriggerContact
{
    /// <summary>The key of the cell in which it is counted, if any. A key may be negative.</summary>
    int? TouchingGrid { get; set; }
}
