namespace Common;

/// <summary>The weak handle of a <see cref="RefHolder"/>.</summary>
public sealed class RefHolderPtr : WeakPtr<RefHolder>
{
    /// <summary>What a holder keeps in place of null.</summary>
    public static readonly RefHolderPtr emptyptr = new();

    public RefHolderPtr(RefHolder holder)
        : base(holder) { }

    private RefHolderPtr() { }
}
