namespace ActionSystem;

/// <summary>A <see cref="Slot{T}"/> of any type, as the content builder sees it.</summary>
public interface ISlot
{
    int Index { get; }
    Type ValueType { get; }

    /// <summary>What the builder stores when a source leaves the slot out; null for nothing.</summary>
    object? Preset { get; }
}
