/*
 * Wraps an AssetRefHolder as a component and passes its properties straight through, so setting a
 * reference retains it and releases the one before.
 */
namespace Loaders;

/// <summary>Holds one asset reference for as long as its object lives.</summary>
public class AssetRefHolderMono : Behaviour
{
    private readonly AssetRefHolder m_assetRefHolder = new();

    public IAssetRef? assetRef
    {
        get => m_assetRefHolder.assetRef;
        set => m_assetRefHolder.assetRef = value;
    }

    public bool unloadFlag
    {
        get => m_assetRefHolder.unloadFlag;
        set => m_assetRefHolder.unloadFlag = value;
    }

    public bool Sleeping
    {
        get => m_assetRefHolder.Sleeping;
        set => m_assetRefHolder.Sleeping = value;
    }

    /// <summary>
    /// Releases the held reference and makes the holder ignore later results.
    /// </summary>
    protected override void OnDestroyed() => m_assetRefHolder.Dispose();
}
