namespace Pools;

/// <summary>The shared pool of a class that resets itself.</summary>
public static class ObjectRecyclablePool<T>
    where T : class, IRecyclable, new()
{
    private static ObjectPool<T>? s_ObjectPoolRecyclable;

    public static T Get() => s_ObjectPoolRecyclable?.Get() ?? new T();

    public static void Recycle(T element) => (s_ObjectPoolRecyclable ??= new(null, OnRecycle)).Recycle(element);

    public static void OnRecycle(T element) => element.OnRecycle();
}
