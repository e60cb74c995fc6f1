namespace ActionSystem;

/// <summary>
/// A node's variable, which its tree file binds either to a shared variable of the run or to a value of the node's
/// own. It is looked up at each use, and reads as the type's default while unset.
/// </summary>
public readonly struct Slot<T>(Action node, int index, object? preset = null) : ISlot
{
    public int Index => index;
    public T? Value => node.GetSharedVariable<T>(index);

    Type ISlot.ValueType => typeof(T);
    object? ISlot.Preset => preset;

    public void Set(T? value) => node.SetSharedVariable(index, value);
}
