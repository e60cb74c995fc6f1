using System.Text;

namespace Corvid.Scripting;

/// <summary>
/// The texts of short script strings that were read lately, so that a script that hands the same label, number or
/// name over every frame gets one string for it rather than a new one each time. A fixed table of slots, each holding
/// the last string whose bytes hashed to it: nothing grows, and a miss only replaces its slot.
/// </summary>
internal static class RecentStrings
{
    public const int LongestKept = 64;
    private const int SlotCount = 4096;

    [ThreadStatic]
    private static string?[]? t_Slots;

    public static string Of(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > LongestKept)
            return Encoding.UTF8.GetString(bytes);

        var hash = new HashCode();
        hash.AddBytes(bytes);
        ref string? slot = ref (t_Slots ??= new string?[SlotCount])[hash.ToHashCode() & (SlotCount - 1)];
        if (slot is not null && Matches(slot, bytes))
            return slot;
        return slot = Encoding.UTF8.GetString(bytes);
    }

    // A kept text came from at most as many bytes, so its encoding fits; bytes that are not valid text never match.
    private static bool Matches(string text, ReadOnlySpan<byte> bytes)
    {
        Span<byte> encoded = stackalloc byte[LongestKept * 3];
        return Encoding.UTF8.TryGetBytes(text, encoded, out int length) && encoded[..length].SequenceEqual(bytes);
    }
}
