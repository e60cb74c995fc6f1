/*
 * Spawns the object under the row's skin name and gives it to the slot as a mesh, while the base
 * class does the requesting, parking and cancelling.
 */
using ConfigData;
using Loaders;
using PoolSystem;

namespace ActorSystem;

/// <summary>Fetches the skin that is bound to the piece's bones.</summary>
internal sealed class AttachmentSlotMeshLoader : AttachmentSlotObjectLoader
{
    public GameObjectSpawner m_MeshLoader => Spawner;

    protected override string PackageOf(IAttachment row) => row.GetSkinName();

    protected override void OnRecycle() => AttachmentSlotModelLoaderPool.OnRecycle(this);

    protected override LoaderResult HandOver(AttachmentSlot owner, GameObject loaded, List<PooledAsset> replaced)
    {
        owner.OnMeshLoaded(loaded, replaced);
        return LoaderResult.loadMesh;
    }
}
