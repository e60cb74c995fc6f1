namespace TriggerSystem;

/// <summary>A contact that a <see cref="GridEventSystem"/> follows from cell to cell.</summary>
public interface IGridContact : ITriggerContact
{
    /// <summary>The value of <see cref="TouchingGrid"/> while the contact is counted in no cell.</summary>
    const int NoCell = -1;

    /// <summary>
    /// The key of the cell in which it is counted, or <see cref="NoCell"/>. Other negative keys are real cells, left like
    /// any other when the contact moves on.
    /// </summary>
    int TouchingGrid { get; set; }
}
