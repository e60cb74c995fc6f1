namespace CorvidEngine.UI;

/// <summary>What decides the shape of a <see cref="GridLayout"/>: the room that it has, or a fixed count.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumns,
    FixedRows,
}
