namespace Common;

/// <summary>A component that is counted as a <see cref="RefObject"/> is.</summary>
public class RefMono : Behaviour, IRef
{
    public int ReferencedCount { get; private set; }

    public void Retain() => ReferencedCount++;

    public void Release()
    {
        if (ReferencedCount-- == 1)
            DeleteSelf();
    }

    protected virtual void DeleteSelf() { }
}
