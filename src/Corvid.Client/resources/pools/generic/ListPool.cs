/*
 * Get makes plain lists until the first Recycle creates the pool, which clears lists as they
 * return.
 */
namespace Pools;

/// <summary>Shared empty lists.</summary>
public static class ListPool<T>
{
    private static ObjectPool<List<T>>? s_ListPool;

    public static List<T> Get() => s_ListPool?.Get() ?? [];

    public static void Recycle(List<T> list) => (s_ListPool ??= new(null, OnRecycle)).Recycle(list);

    public static void OnRecycle(List<T> list) => list.Clear();
}
