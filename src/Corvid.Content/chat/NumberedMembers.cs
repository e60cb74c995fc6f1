/*
 * Looks up one member of the source's JSON and returns its entries by number, in the order
 * written, or nothing when the member is missing.
 */
using System.Globalization;
using CorvidEngine;

namespace Corvid.Content.Chat;

/// <summary>Reads a JSON object whose keys are numbers.</summary>
internal static class NumberedMembers
{
    public static OrderedDictionary<int, T> Read<T>(SourceFile source, string name, T fallback)
    {
        OrderedDictionary<int, T> values = [];
        foreach (StoredValue member in source.Json.Member(name)?.Members() ?? [])
        {
            // The keys "7" and "07" clash: the first is kept and the second reported.
            if (
                !int.TryParse(member.Key, CultureInfo.InvariantCulture, out int number)
                || !values.TryAdd(number, member.As(fallback))
            )
                member.Fault("The key must be a number that no other entry has.");
        }
        return values;
    }
}
