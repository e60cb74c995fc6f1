using System.Globalization;
using System.Text;

namespace Framework;

/// <summary>
/// Bounds what other players wrote before the chat keeps or shows it: a line is cut to what a chat box can hold, its
/// markup is closed before it ends, and a name is plain text no longer than a name plate shows. The chat service runs
/// every received line and sender name through it.
/// </summary>
public static class ChatText
{
    /// <summary>The most characters of a line that are shown; a chat window's box holds about eight rows of them.</summary>
    public const int LongestLine = 150;

    /// <summary>The most UTF-16 units of a line with its markup, which leaves room for the markup of links and emotes.</summary>
    public const int LongestMarkup = 600;

    /// <summary>The most characters of a name, which is what a name plate shows.</summary>
    public const int LongestName = 12;

    /// <summary>Text sizes and inline pictures are no larger than twice the largest chat font.</summary>
    public const float LargestSize = 40f;

    /// <summary>Tags deeper than this are left out; their text stays.</summary>
    public const int DeepestNesting = 8;

    public const string Ellipsis = "…";

    private const char OpenBracket = '＜';
    private const char CloseBracket = '＞';

    private enum Added
    {
        Tag,
        Text,
        DoesNotFit,
    }

    private enum Style
    {
        Bold,
        Italic,
        Size,
        Color,
    }

    /// <summary>A name as plain text: brackets that could make markup are shown as wide ones, control characters as blanks.</summary>
    public static string BoundName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "";

        var bounded = new StringBuilder(Math.Min(name.Length, LongestName + 1));
        int shown = 0;
        for (int at = 0; at < name.Length; at++)
        {
            if (shown == LongestName)
                return bounded.Append(Ellipsis).ToString();
            bounded.Append(Plain(name[at]));
            if (char.IsHighSurrogate(name[at]) && at + 1 < name.Length && char.IsLowSurrogate(name[at + 1]))
                bounded.Append(name[++at]);
            shown++;
        }
        return bounded.ToString();
    }

    /// <summary>
    /// A line as a chat box can show it. The markup of chat and of rich text passes, every style that the line opens is
    /// closed at its end, a closing tag without its opening one is left out, sizes are clamped to
    /// <see cref="LargestSize"/> and a '&lt;' or '&gt;' that makes no tag is shown as a wide bracket. Past
    /// <see cref="LongestLine"/> characters or <see cref="LongestMarkup"/> units the line ends in an ellipsis.
    /// </summary>
    public static string BoundLine(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var bounded = new StringBuilder(Math.Min(text.Length, LongestMarkup) + 16);
        var open = new List<(Style Style, bool Written)>();
        int shown = 0;
        bool isCut = false;
        for (int at = 0; at < text.Length && !isCut; )
        {
            char next = text[at];
            if (next == '<' && ReadTag(text, at) is { Length: > 0 } tag)
            {
                Added added = AddTag(tag, bounded, open, ref shown);
                isCut = added == Added.DoesNotFit;
                if (added == Added.Tag)
                    at += tag.Length;
                if (added != Added.Text)
                    continue;
            }

            int length =
                char.IsHighSurrogate(next) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]) ? 2 : 1;
            isCut = shown == LongestLine || bounded.Length + length > LongestMarkup;
            if (isCut)
                break;
            bounded.Append(Plain(next));
            if (length == 2)
                bounded.Append(text[at + 1]);
            (shown, at) = (shown + 1, at + length);
        }

        if (isCut)
            bounded.Append(Ellipsis);
        for (int depth = open.Count - 1; depth >= 0; depth--)
            Close(open[depth], bounded);
        return bounded.ToString();
    }

    private static char Plain(char character) =>
        character switch
        {
            '<' => OpenBracket,
            '>' => CloseBracket,
            < ' ' => ' ',
            _ => character,
        };

    /// <summary>The text from a '&lt;' to the '&gt;' that closes it, or empty when another '&lt;' or the end comes first.</summary>
    private static string ReadTag(string text, int start)
    {
        int end = text.IndexOfAny(['<', '>'], start + 1);
        return end < 0 || text[end] != '>' ? "" : text[start..(end + 1)];
    }

    /// <summary>
    /// Adds a tag as it may be shown, or nothing for one that is left out. A tag that is not markup is left to be shown as
    /// text.
    /// </summary>
    private static Added AddTag(
        string tag,
        StringBuilder bounded,
        List<(Style Style, bool Written)> open,
        ref int shown
    )
    {
        if (ChatMarkup.Link.Match(tag) is { Success: true } link && link.Length == tag.Length)
        {
            int name = link.Groups[1].Length;
            if (shown + name > LongestLine)
                return Added.DoesNotFit;
            shown += name;
            return Add(tag, bounded);
        }
        if (ChatMarkup.Voice.Match(tag) is { Success: true } voice && voice.Length == tag.Length)
            return Add(tag, bounded);
        if (ChatMarkup.Image.Match(tag) is { Success: true } image && image.Length == tag.Length)
        {
            if (shown == LongestLine)
                return Added.DoesNotFit;
            shown++;
            string size = image.Groups[1].Value;
            return Add(tag.Replace($"size={size}", $"size={Clamped(size)}", StringComparison.Ordinal), bounded);
        }

        ReadOnlySpan<char> body = tag.AsSpan(1, tag.Length - 2);
        bool closes = body.StartsWith('/');
        body = closes ? body[1..] : body;
        int nameLength = body.IndexOfAny('=', ' ') is >= 0 and var found ? found : body.Length;
        ReadOnlySpan<char> value = body[nameLength..] is ['=', .. var rest] ? rest.Trim('"') : [];
        bool hasNothingElse = nameLength == body.Length;
        Style? style = body[..nameLength] switch
        {
            "b" when hasNothingElse => Style.Bold,
            "i" when hasNothingElse => Style.Italic,
            "size" when (closes ? hasNothingElse : IsSize(value)) => Style.Size,
            "color" when (closes ? hasNothingElse : CorvidEngine.Color.TryParseHtml(value, out _)) => Style.Color,
            _ => null,
        };
        if (style is not { } known)
            return Added.Text;
        if (closes)
        {
            CloseUpTo(known, bounded, open);
            return Added.Tag;
        }

        bool isWritten = open.Count < DeepestNesting;
        Added added = isWritten
            ? Add(known == Style.Size ? $"<size={Clamped(value.ToString())}>" : tag, bounded)
            : Added.Tag;
        if (added == Added.Tag)
            open.Add((known, isWritten));
        return added;
    }

    // The renderer gives up the styles that are still open inside the one that closes, so they are closed first.
    private static void CloseUpTo(Style style, StringBuilder bounded, List<(Style Style, bool Written)> open)
    {
        int depth = open.FindLastIndex(each => each.Style == style);
        if (depth < 0)
            return;

        for (int inner = open.Count - 1; inner >= depth; inner--)
            Close(open[inner], bounded);
        open.RemoveRange(depth, open.Count - depth);
    }

    private static void Close((Style Style, bool Written) style, StringBuilder bounded)
    {
        if (!style.Written)
            return;
        bounded.Append(
            style.Style switch
            {
                Style.Bold => "</b>",
                Style.Italic => "</i>",
                Style.Size => "</size>",
                _ => "</color>",
            }
        );
    }

    // The closing tags that the end of the line adds are not counted: they are few and short.
    private static Added Add(string tag, StringBuilder bounded)
    {
        if (bounded.Length + tag.Length > LongestMarkup)
            return Added.DoesNotFit;
        bounded.Append(tag);
        return Added.Tag;
    }

    private static bool IsSize(ReadOnlySpan<char> value) =>
        float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size)
        && float.IsFinite(size);

    /// <summary>A size as written, or <see cref="LargestSize"/> when it is larger. A share of the font stays as it is.</summary>
    private static string Clamped(string size)
    {
        if (size.EndsWith('%'))
            return float.Parse(size[..^1], CultureInfo.InvariantCulture) > 200f ? "200%" : size;
        return float.Parse(size, CultureInfo.InvariantCulture) > LargestSize
            ? LargestSize.ToString(CultureInfo.InvariantCulture)
            : size;
    }
}
