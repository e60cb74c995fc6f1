using System.Collections.Concurrent;

namespace ActionSystem;

/// <summary>
/// Shared boxes for the flags, counts and table values that trees are handed on every cast, so that a fight does not
/// box the same few values again and again. A box is never written to, so one may stand for every use of its value.
/// </summary>
internal static class SharedValueBoxes
{
    private const int FirstInt = -1;
    private const int IntCount = 1025;
    private const int MostKept = 4096;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object?[] s_Ints = new object?[IntCount];
    private static readonly ConcurrentDictionary<int, object> s_LargeInts = new();
    private static readonly ConcurrentDictionary<float, object> s_Floats = new();

    public static object Of(bool value) => value ? True : False;

    public static object Of(int value)
    {
        uint slot = (uint)(value - FirstInt);
        return slot < IntCount ? s_Ints[slot] ??= value : Kept(s_LargeInts, value);
    }

    public static object Of(float value) => Kept(s_Floats, value);

    // Tables hold few distinct values (ids, sound numbers, times); past so many, a value is boxed as usual rather than
    // kept for ever.
    private static object Kept<T>(ConcurrentDictionary<T, object> kept, T value)
        where T : struct =>
        kept.TryGetValue(value, out object? box) ? box
        : kept.Count < MostKept ? kept.GetOrAdd(value, static value => value)
        : value;
}
