/*
 * Maps numbers to asset references and owns one count of each. Adding or replacing retains the new
 * reference, and unloading, despawning or disposing releases it. Despawning also puts the holder
 * to sleep, until OnRespawn wakes it.
 */
namespace Loaders;

/// <summary>Holds any number of asset references for one owner, each under a number.</summary>
public class AssetMultiRefHolder : AssetHolderBase, IAssetRefHolder
{
    private readonly Dictionary<int, IAssetRef> m_IAssetRefLookup = [];

    /// <summary>Not for this holder, which keeps its references by key.</summary>
    public virtual IAssetRef? assetRef
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>The key must be free.</summary>
    public void AddAssetRef(int instanceID, IAssetRef assetRef)
    {
        m_IAssetRefLookup.Add(instanceID, assetRef);
        assetRef.Retain();
    }

    /// <summary>
    /// Retains before releasing, so putting the same reference back under its key cannot drop its
    /// count to zero in between.
    /// </summary>
    public void ReplaceAssetRef(int instanceID, IAssetRef assetRef)
    {
        assetRef.Retain();
        UnloadAssetRef(instanceID);
        m_IAssetRefLookup[instanceID] = assetRef;
    }

    /// <summary>
    /// A key that holds nothing is ignored.
    /// </summary>
    public virtual void UnloadAssetRef(int instanceID)
    {
        if (m_IAssetRefLookup.Remove(instanceID, out IAssetRef? held))
            held.Release();
    }

    public virtual void UnloadAssetRef() => ReleaseHeld();

    public void UnloadAll()
    {
        foreach (IAssetRef held in m_IAssetRefLookup.Values)
            held.unloadFlag = false;
        ReleaseHeld();
    }

    public virtual void OnDespawn()
    {
        Sleeping = true;
        ReleaseHeld();
    }

    /// <summary>
    /// Emptying the map afterwards keeps a later call from releasing the same counts twice.
    /// </summary>
    protected override void ReleaseHeld()
    {
        foreach (IAssetRef held in m_IAssetRefLookup.Values)
            held.Release();
        m_IAssetRefLookup.Clear();
    }
}
