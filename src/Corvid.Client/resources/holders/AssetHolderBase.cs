namespace Loaders;

/// <summary>What all holders of asset references share: they sleep while their owner is parked, and never leave a reference behind.</summary>
public abstract class AssetHolderBase : IDisposable
{
    // Counts are not locked, so the finalizer's thread must leave them to the main one.
    ~AssetHolderBase() => Engine.Post(ReleaseHeld);

    /// <summary>While set, results that arrive are ignored.</summary>
    public bool Sleeping { get; set; }

    public bool m_isDestroyed { get; private set; }

    protected bool TakesResults => !Sleeping && !m_isDestroyed;

    public void OnRespawn() => Sleeping = false;

    public virtual void DODispose()
    {
        m_isDestroyed = true;
        ReleaseHeld();
    }

    public void Dispose()
    {
        DODispose();
        GC.SuppressFinalize(this);
    }

    protected abstract void ReleaseHeld();
}
