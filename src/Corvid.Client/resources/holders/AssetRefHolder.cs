namespace Loaders;

/// <summary>Holds one asset reference, and with it the asset's package. Setting another releases the one before.</summary>
public class AssetRefHolder : AssetHolderBase, IAssetRefHolder
{
    private IAssetRef? m_IAssetRef;

    public virtual IAssetRef? assetRef
    {
        get => m_IAssetRef;
        set
        {
            IAssetRef? previous = m_IAssetRef;
            (m_IAssetRef = value)?.Retain();
            previous?.Release();
        }
    }

    /// <summary>True while nothing is held.</summary>
    public bool unloadFlag
    {
        get => m_IAssetRef?.unloadFlag ?? true;
        set => m_IAssetRef?.unloadFlag = value;
    }

    public void Unload()
    {
        unloadFlag = false;
        assetRef = null;
    }

    protected override void ReleaseHeld() => assetRef = null;
}
