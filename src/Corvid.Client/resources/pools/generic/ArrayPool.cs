/*
 * Keeps one stack of free arrays for each length, filled only by Recycle.
 */
namespace Pools;

/// <summary>Shared cleared arrays of exactly the length asked for.</summary>
public static class ArrayPool<T>
{
    public const int MAXCOUNT = 64;

    private static readonly Dictionary<int, Stack<T[]>> s_ArrayPoolLookup = [];

    public static T[] Get(int size) =>
        s_ArrayPoolLookup.TryGetValue(size, out Stack<T[]>? free) && free.TryPop(out T[]? array) ? array : new T[size];

    public static void Recycle(T[] array)
    {
        if (!s_ArrayPoolLookup.TryGetValue(array.Length, out Stack<T[]>? free))
            s_ArrayPoolLookup[array.Length] = free = new Stack<T[]>();
        // Tested before the push, so a stack grows to 65 arrays at most.
        if (free.Count > MAXCOUNT)
            return;

        // Clearing here makes a reused array look like a new one.
        Array.Clear(array);
        free.Push(array);
    }
}
