/*
 * Spawns the object under the row's own package name and gives it to the slot as a model; the base
 * class calls HandOver only while that object is alive.
 */
using ConfigData;
using Loaders;
using PoolSystem;

namespace ActorSystem;

/// <summary>Fetches the piece's own object, with its bones and hard points.</summary>
internal sealed class AttachmentSlotModelLoader : AttachmentSlotObjectLoader
{
    public GameObjectSpawner m_ModelLoader => Spawner;

    protected override string PackageOf(IAttachment row) => row.GetABName();

    protected override void OnRecycle() => AttachmentSlotModelLoaderPool.OnRecycle(this);

    protected override LoaderResult HandOver(AttachmentSlot owner, GameObject loaded, List<PooledAsset> replaced)
    {
        owner.OnModelLoaded(loaded, replaced);
        return LoaderResult.loadModel;
    }
}
