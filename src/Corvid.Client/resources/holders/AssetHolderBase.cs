namespace Loaders;

/// <summary>What all holders of asset references share: they sleep while their owner is parked, and never leave a reference behind.</summary>
public abstract class AssetHolderBase : IDisposable
{
    // Counts are not locked, so the finalizer's thread must leave them to the main one.
    ~AssetHolderBase() => Engine.Post(() => Dispose(false));

    /// <summary>While set, results that arrive are ignored.</summary>
    public bool Sleeping { get; set; }

    /// <summary>Set once the holder has been disposed of.</summary>
    protected bool m_isDestroyed;

    protected bool TakesResults => !Sleeping && !m_isDestroyed;

    public void OnRespawn() => Sleeping = false;

    /// <summary>Releases what is held; a second call releases nothing.</summary>
    public virtual void DODispose()
    {
        if (m_isDestroyed)
            return;

        m_isDestroyed = true;
        ReleaseHeld();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>The same whether the owner disposes of the holder or the holder is collected.</summary>
    public virtual void Dispose(bool disposing) => DODispose();

    protected abstract void ReleaseHeld();
}
