using ConfigData;

namespace ActorSystem;

/// <summary>Fetches one asset of a slot's row, and parks it until the slot's other loaders have theirs.</summary>
internal abstract class AttachmentSlotLoader
{
    public bool isLoaded { get; private set; }

    protected AttachmentSlot? m_Owner { get; private set; }

    public void StartLoad(AttachmentSlot owner, IAttachment newconfig)
    {
        (isLoaded, m_Owner) = (false, owner);
        Request(newconfig);
    }

    /// <summary>Hands the asset over, and lists the objects that it replaces.</summary>
    public abstract LoaderResult FinishLoad(AttachmentSlot owner, List<GameObject> replaced);

    /// <summary>Drops what is parked or still to come, and waits in the pool for the next slot.</summary>
    public void Recycle()
    {
        DestroyLoaded();
        (isLoaded, m_Owner) = (false, null);
        AttachmentSlotModelLoaderPool.OnRecycle(this);
    }

    protected abstract void Request(IAttachment row);

    protected abstract void DestroyLoaded();

    protected void ReportLoaded()
    {
        isLoaded = true;
        m_Owner?.OnAttachmentSlotModelLoaderLoaded();
    }
}
