namespace Common;

/// <summary>A component that is counted as a <see cref="RefObject"/> is.</summary>
public class RefMono : Behaviour, IRef
{
    private int m_ReferencedCount;

    public int ReferencedCount => m_ReferencedCount;

    public void Retain() => m_ReferencedCount++;

    public void Release()
    {
        if (m_ReferencedCount-- == 1)
            DeleteSelf();
    }

    protected virtual void DeleteSelf() { }
}
