namespace Common;

/// <summary>The weak handle of a <see cref="RefHolder"/>.</summary>
public sealed class RefHolderPtr : WeakPtr<RefHolder>
{
    /// <summary>What a holder keeps in place of null; start-up makes it afresh.</summary>
    public static RefHolderPtr emptyptr = new();

    public RefHolderPtr(RefHolder holder)
        : base(holder) { }

    /// <summary>An empty handle.</summary>
    public RefHolderPtr() { }
}
