namespace Common;

/// <summary>A counted object. It starts at 0, and deletes itself on the release that takes it from 1 to 0.</summary>
public abstract class RefObject : IRef
{
    private const float AutoReleaseDelay = 0.1f;

    protected int m_ReferencedCount;

    public int ReferencedCount => m_ReferencedCount;

    public virtual void Retain() => m_ReferencedCount++;

    /// <summary>The count has no floor: a release at 0 goes below it and deletes nothing.</summary>
    public virtual void Release()
    {
        if (m_ReferencedCount-- == 1)
            DeleteSelf();
    }

    /// <summary>Releases it a moment later, which leaves others the time to retain it.</summary>
    public void AutoRelease() => MemoryManagement.DelayRelease(this, AutoReleaseDelay);

    /// <summary>A pooled object may be retained and deleted again afterwards.</summary>
    protected abstract void DeleteSelf();
}
