using ConfigData;
using PoolSystem;

namespace ActorSystem;

/// <summary>Fetches one asset of a slot's row, and parks it until the slot's other loaders have theirs.</summary>
internal abstract class AttachmentSlotLoader
{
    public const string s_poolname = AttachmentSlot.s_poolname;

    public bool isLoaded { get; private set; }

    /// <summary>The row being loaded.</summary>
    public IAttachment? m_AttachmentConfig { get; private set; }

    protected AttachmentSlot? m_Owner { get; private set; }

    public void StartLoad(AttachmentSlot owner, IAttachment newconfig)
    {
        (isLoaded, m_Owner, m_AttachmentConfig) = (false, owner, newconfig);
        Request(newconfig);
    }

    /// <summary>Hands the asset over to the slot, and lists the objects that it replaces.</summary>
    public LoaderResult FinishLoad(List<PooledAsset> replaced) =>
        m_Owner is { } owner ? FinishLoad(owner, replaced) : LoaderResult.None;

    /// <summary>Drops what is parked or still to come, and waits in the pool for the next slot.</summary>
    public void Recycle()
    {
        DestroyLoaded();
        (isLoaded, m_Owner, m_AttachmentConfig) = (false, null, null);
        OnRecycle();
    }

    protected abstract LoaderResult FinishLoad(AttachmentSlot owner, List<PooledAsset> replaced);

    protected abstract void Request(IAttachment row);

    protected abstract void DestroyLoaded();

    /// <summary>Goes back to the free stack of its kind.</summary>
    protected abstract void OnRecycle();

    protected void ReportLoaded()
    {
        isLoaded = true;
        m_Owner?.OnAttachmentSlotModelLoaderLoaded();
    }
}
