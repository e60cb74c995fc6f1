using ConfigData;

namespace ActorSystem;

/// <summary>Fetches the skin that is bound to the piece's bones.</summary>
internal sealed class AttachmentSlotMeshLoader : AttachmentSlotObjectLoader
{
    protected override string PackageOf(IAttachment row) => row.GetSkinName();

    protected override LoaderResult HandOver(AttachmentSlot owner, GameObject loaded, List<GameObject> replaced)
    {
        owner.OnMeshLoaded(loaded, replaced);
        return LoaderResult.loadMesh;
    }
}
