/*
 * Turns the text of one condition into a parameter index, an operator and a number, so that
 * testing it needs no name lookup or parsing.
 */
using System.Globalization;

namespace CorvidEngine.Animation;

/// <summary>A comparison of the parameter at an index with a number.</summary>
internal readonly record struct Condition(int Parameter, string Comparison, double Value)
{
    /// <summary>
    /// Parse takes the first of these that the text contains, so the longer ones come first. With
    /// "&gt;" ahead of "&gt;=", "speed &gt;= 2" would split into "speed" and "= 2", which is no
    /// number.
    /// </summary>
    private static readonly string[] Comparisons = ["==", "!=", ">=", "<=", ">", "<"];

    /// <summary>Reads "name", "!name" or a comparison such as "name >= 2".</summary>
    public static Condition Parse(string text, Func<string, int> findParameter)
    {
        // Without an operator, "name" is read as name != 0 and "!name" as name == 0.
        if (Array.Find(Comparisons, text.Contains) is not { } comparison)
            return new Condition(findParameter(text.TrimStart('!')), text.StartsWith('!') ? "==" : "!=", 0);

        string[] sides = text.Split(comparison, 2, StringSplitOptions.TrimEntries);
        return double.TryParse(sides[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            ? new Condition(findParameter(sides[0]), comparison, value)
            : throw new AssetException($"The condition '{text}' does not end in a number.");
    }

    public bool Holds(double[] values) =>
        Comparison switch
        {
            "==" => values[Parameter] == Value,
            "!=" => values[Parameter] != Value,
            ">=" => values[Parameter] >= Value,
            "<=" => values[Parameter] <= Value,
            ">" => values[Parameter] > Value,
            _ => values[Parameter] < Value,
        };
}
