namespace TriggerSystem;

/// <summary>A contact that a <see cref="GridEventSystem"/> follows from cell to cell.</summary>
public interface IGridContact : ITriggerContact
{
    /// <summary>
    /// The value of <see cref="TouchingGrid"/> while the contact is counted in no cell. Negative keys are real cells, and
    /// <see cref="GridEventSystem.GetIndex"/> never gives this one.
    /// </summary>
    const int NoCell = int.MinValue;

    /// <summary>The key of the cell in which it is counted, or <see cref="NoCell"/>.</summary>
    int TouchingGrid { get; set; }
}
