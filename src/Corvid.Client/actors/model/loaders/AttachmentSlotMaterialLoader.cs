/*
 * Loads the material that a slot's row names and keeps it until the slot collects it. Request
 * starts the load, success and failure both end in ReportLoaded, and FinishLoad then passes the
 * slot a material together with the loader's asset reference.
 */
using ConfigData;
using CorvidEngine.Rendering;
using Loaders;
using PoolSystem;

namespace ActorSystem;

/// <summary>Fetches the piece's material. A plain red one stands in for one that cannot be loaded.</summary>
internal sealed class AttachmentSlotMaterialLoader : AttachmentSlotLoader
{
    private readonly AssetRefMaterialLoader m_MaterialLoader = new();
    private Material? m_LoadedMaterial;

    protected override LoaderResult FinishLoad(AttachmentSlot owner, List<PooledAsset> replaced)
    {
        Material material = m_LoadedMaterial.OrNull() ?? new Material("Custom/Common/Color") { Color = Color.Red };
        owner.MaterialLoaded(material, m_MaterialLoader.assetRef);
        return LoaderResult.loadMaterial;
    }

    /// <summary>
    /// A failure also counts as loaded, so a missing material cannot keep the slot waiting. The
    /// field then stays null, which makes FinishLoad build the red one.
    /// </summary>
    protected override void Request(IAttachment row) =>
        m_MaterialLoader.LoadAsset(row.GetMatName(), null, OnMaterialLoad, cacheGroup: 0, onFailed: ReportLoaded);

    protected override void OnRecycle() => AttachmentSlotModelLoaderPool.OnRecycle(this);

    protected override void DestroyLoaded()
    {
        m_MaterialLoader.OnDespawn();
        m_LoadedMaterial = null;
    }

    private void OnMaterialLoad(object?[]? args, Material material)
    {
        m_LoadedMaterial = material;
        ReportLoaded();
    }
}
