namespace ActorSystem;

/// <summary>The loaders that no slot is using, by kind.</summary>
internal static class AttachmentSlotModelLoaderPool
{
    private static readonly Dictionary<Type, Stack<AttachmentSlotLoader>> s_free = [];

    static AttachmentSlotModelLoaderPool() => Engine.Stopped += s_free.Clear;

    public static AttachmentSlotLoader CreateModelLoader() => Take<AttachmentSlotModelLoader>();

    public static AttachmentSlotLoader CreateMeshLoader() => Take<AttachmentSlotMeshLoader>();

    public static AttachmentSlotLoader CreateMaterialLoader() => Take<AttachmentSlotMaterialLoader>();

    public static void OnRecycle(AttachmentSlotLoader loader) => StackOf(loader.GetType()).Push(loader);

    private static AttachmentSlotLoader Take<T>()
        where T : AttachmentSlotLoader, new() =>
        StackOf(typeof(T)).TryPop(out AttachmentSlotLoader? loader) ? loader : new T();

    private static Stack<AttachmentSlotLoader> StackOf(Type kind) =>
        s_free.GetValueOrDefault(kind) ?? (s_free[kind] = []);
}
