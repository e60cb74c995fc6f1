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
    private const int MostFloats = 4096;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object?[] s_Ints = new object?[IntCount];
    private static readonly ConcurrentDictionary<float, object> s_Floats = new();

    public static object Of(bool value) => value ? True : False;

    public static object Of(int value)
    {
        uint slot = (uint)(value - FirstInt);
        return slot < IntCount ? s_Ints[slot] ??= value : value;
    }

    // Tables hold few distinct values; past that many, a value is boxed as usual rather than kept for ever.
    public static object Of(float value) =>
        s_Floats.TryGetValue(value, out object? box) ? box
        : s_Floats.Count < MostFloats ? s_Floats.GetOrAdd(value, static value => value)
        : value;
}
