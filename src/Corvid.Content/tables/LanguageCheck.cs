using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using ConfigData;

namespace Corvid.Content;

/// <summary>
/// Holds each text of the language table against the values that the client fills it with. A text that is filled is a
/// format of the platform's composite kind, "{0}" and so on, with "{{" and "}}" for braces meant as text; one that does
/// not fit would show the player its raw placeholders, and only where that text is met in play.
/// </summary>
internal static partial class LanguageCheck
{
    private const string Column = nameof(lang.cs_string);

    // A placeholder as the platform reads one: its number, then an optional width and an optional format.
    [GeneratedRegex(@"^(\d+)\s*(?:,\s*-?\d+\s*)?(?::[^{}]*)?$")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\{(\d+)(?:\s*,\s*-?\d+\s*)?(?::[^{}]*)?\}")]
    private static partial Regex AnyPlaceholder();

    /// <param name="fault">Gets each fault's message and its place, as <see cref="TableRows.Read"/> gives them.</param>
    public static void Check(IEnumerable<TableRows.Row> rows, Action<string, string> fault)
    {
        foreach (TableRows.Row row in rows)
        {
            if (row is not { Key: { } key, Record: lang { cs_string: { Length: > 0 } text } })
                continue;
            string place = $"row {row.Line} (id {key}), column {Column}";
            if (Fault(text, LanguageFills.ValuesOf(key)) is { } message)
                fault(message, place);
        }
    }

    /// <summary>What is wrong with a text that is filled with so many values, or shown as it stands when null.</summary>
    public static string? Fault(string text, int? values)
    {
        if (values is not { } count)
        {
            // Braces are text here, but a placeholder would be shown to the player as it is written.
            return AnyPlaceholder().Match(text) is { Success: true } shown
                ? $"{shown.Value} is never filled: the client shows this text as it stands."
                : null;
        }

        for (int at = 0; at < text.Length; at++)
        {
            char brace = text[at];
            if (brace is not ('{' or '}'))
                continue;
            if (at + 1 < text.Length && text[at + 1] == brace)
            {
                at++;
                continue;
            }
            if (brace == '}')
                return $"The '}}' at character {at + 1} closes no '{{'; write }}}} for a brace that is meant as text.";

            int close = text.IndexOfAny(['{', '}'], at + 1);
            if (close < 0 || text[close] == '{')
                return $"The '{{' at character {at + 1} has no '}}'; write {{{{ for a brace that is meant as text.";
            string inside = text[(at + 1)..close];
            if (Placeholder().Match(inside) is not { Success: true } placeholder)
            {
                return $"'{{{inside}}}' at character {at + 1} is no placeholder: the client fills {{0}}, {{1}} and so on, "
                    + "and {{ and }} stand for braces that are meant as text.";
            }
            if (
                !int.TryParse(placeholder.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out int index)
                || index >= count
            )
                return $"{{{placeholder.Groups[1].Value}}} is beyond the values that the client fills: {Given(count)}.";
            at = close;
        }

        // The client fills the text with the platform's own formatting, which has the last word.
        try
        {
            CompositeFormat.Parse(text);
        }
        catch (FormatException error)
        {
            return error.Message;
        }
        return null;
    }

    private static string Given(int count) =>
        count switch
        {
            0 => "it gives this text none",
            1 => "it gives this text one value, {0}",
            _ => $"it gives this text {count} values, {{0}} to {{{count - 1}}}",
        };
}
