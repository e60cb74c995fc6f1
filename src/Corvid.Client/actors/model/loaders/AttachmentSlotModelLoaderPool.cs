/*
 * Keeps idle loaders for reuse, so that a slot's next load need not build a new one with its
 * spawner and callbacks. A Create method pops a loader or makes one when its stack is empty.
 * Recycling a loader clears its state first and then pushes it here, through the overload for its
 * type.
 */
namespace ActorSystem;

/// <summary>The loaders that no slot is using, a stack of each kind. The stacks never shrink.</summary>
internal static class AttachmentSlotModelLoaderPool
{
    private static readonly Stack<AttachmentSlotModelLoader> s_AttachmentSlotModelLoader = [];
    private static readonly Stack<AttachmentSlotMeshLoader> s_AttachmentSlotMeshLoader = [];
    private static readonly Stack<AttachmentSlotMaterialLoader> s_AttachmentSlotMaterialLoaderPool = [];

    /// <summary>
    /// Static stacks can outlive an engine run, so they are emptied when it stops.
    /// </summary>
    static AttachmentSlotModelLoaderPool() =>
        Engine.Stopped += static () =>
        {
            s_AttachmentSlotModelLoader.Clear();
            s_AttachmentSlotMeshLoader.Clear();
            s_AttachmentSlotMaterialLoaderPool.Clear();
        };

    public static AttachmentSlotLoader CreateModelLoader() =>
        s_AttachmentSlotModelLoader.TryPop(out var loader) ? loader : new AttachmentSlotModelLoader();

    public static AttachmentSlotLoader CreateMeshLoader() =>
        s_AttachmentSlotMeshLoader.TryPop(out var loader) ? loader : new AttachmentSlotMeshLoader();

    public static AttachmentSlotLoader CreateMaterialLoader() =>
        s_AttachmentSlotMaterialLoaderPool.TryPop(out var loader) ? loader : new AttachmentSlotMaterialLoader();

    /// <summary>
    /// Push a loader once for each use: the stack does not look for duplicates, and two slots would
    /// get the same one.
    /// </summary>
    public static void OnRecycle(AttachmentSlotModelLoader loader) => s_AttachmentSlotModelLoader.Push(loader);

    public static void OnRecycle(AttachmentSlotMeshLoader loader) => s_AttachmentSlotMeshLoader.Push(loader);

    public static void OnRecycle(AttachmentSlotMaterialLoader loader) =>
        s_AttachmentSlotMaterialLoaderPool.Push(loader);
}
