using System.Collections;
using Common;

namespace AssetBundleBuilder;

/// <summary>A counted request that a routine can yield to wait for.</summary>
public abstract class AssetBundleCacheRequest : RefObject, IEnumerator
{
    /// <summary>True also after a failure, which <see cref="error"/> then tells.</summary>
    public abstract bool IsDone { get; }

    public virtual string? error { get; protected set; }
    public object? Current => null;

    public bool MoveNext() => !IsDone;

    public void Reset() { }

    /// <summary>Gives up the caller's reference a moment later. Only the answers to package requests can.</summary>
    public virtual void AutoReleaseAndUnloadFalse() => throw new NotImplementedException();
}
