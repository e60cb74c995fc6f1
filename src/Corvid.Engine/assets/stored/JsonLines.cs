using System.Text.Json;

namespace CorvidEngine;

/// <summary>
/// The line on which each value of a JSON file begins, by its path as <see cref="StoredValue"/> writes it, so that a
/// fault can be found in the file. It is worked out only when a fault asks for it.
/// </summary>
internal sealed class JsonLines(ReadOnlyMemory<byte> utf8)
{
    private readonly Lazy<Dictionary<string, int>> _lines = new(() => Map(utf8.Span));

    /// <summary>
    /// The line, from 1, of the member's name or of the item; null for a path that the file lacks, and in a file of one
    /// line, such as one that a tool wrote, where the line would say nothing.
    /// </summary>
    public int? LineOf(string path) =>
        utf8.Span.Contains((byte)'\n') && _lines.Value.TryGetValue(path, out int line) ? line : null;

    private static Dictionary<string, int> Map(ReadOnlySpan<byte> text)
    {
        Dictionary<string, int> lines = new(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(
            text,
            new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        // Each open object or list, with the number of items that a list has had so far; an object has -1.
        Stack<(string Path, int Items)> open = [];
        string next = "";
        int line = 1;
        int counted = 0;
        // The text has been parsed with the same options already, so the reader meets no fault.
        while (reader.Read())
        {
            int start = (int)reader.TokenStartIndex;
            line += text[counted..start].Count((byte)'\n');
            counted = start;
            if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                open.Pop();
                continue;
            }
            if (reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString() ?? "";
                string parent = open.Peek().Path;
                next = parent == "" || name.StartsWith('/') ? parent + name : $"{parent}.{name}";
                lines.TryAdd(next, line);
                continue;
            }

            if (open.TryPeek(out (string Path, int Items) list) && list.Items >= 0)
            {
                open.Pop();
                open.Push((list.Path, list.Items + 1));
                next = $"{list.Path}[{list.Items}]";
                lines.TryAdd(next, line);
            }
            if (reader.TokenType == JsonTokenType.StartObject)
                open.Push((next, -1));
            else if (reader.TokenType == JsonTokenType.StartArray)
                open.Push((next, 0));
        }
        return lines;
    }
}
