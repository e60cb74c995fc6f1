namespace CorvidEngine;

/// <summary>The hint that a fault about an unknown name gives: the known name that a slip of the keys most likely meant.</summary>
public static class NearestName
{
    /// <summary>"; did you mean NAME?" for the nearest known name, or "." when none is near enough to be a slip.</summary>
    public static string Hint(string name, IEnumerable<string> known) =>
        Of(name, known) is { } nearest ? $"; did you mean {nearest}?" : ".";

    /// <summary>The known name that takes the fewest edits to reach, if it is near enough to be a slip.</summary>
    public static string? Of(string name, IEnumerable<string> known) =>
        known
            .Select(candidate => (candidate, distance: Distance(name.ToLowerInvariant(), candidate.ToLowerInvariant())))
            .Where(pair => pair.distance <= Math.Max(2, name.Length / 3))
            .OrderBy(pair => pair.distance)
            .ThenBy(pair => pair.candidate, StringComparer.Ordinal)
            .Select(pair => pair.candidate)
            .FirstOrDefault();

    private static int Distance(string from, string to)
    {
        int[] previous = [.. Enumerable.Range(0, to.Length + 1)];
        for (int i = 1; i <= from.Length; i++)
        {
            int[] current = new int[to.Length + 1];
            current[0] = i;
            for (int j = 1; j <= to.Length; j++)
                current[j] = Math.Min(
                    Math.Min(current[j - 1] + 1, previous[j] + 1),
                    previous[j - 1] + (from[i - 1] == to[j - 1] ? 0 : 1)
                );
            previous = current;
        }
        return previous[to.Length];
    }
}
