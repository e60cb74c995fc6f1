namespace FileSystem;

/// <summary>A named list of strings, kept as one line of a Lua file that the scripts load. The form has no escapes.</summary>
public sealed class LuaStringList
{
    public string name = "";
    public List<string> windowNames = [];

    public static void WriteFile(string path, LuaStringListTable data) =>
        Common.FileHelper.SaveAllLines(path, ["return {", .. data.Select(list => list.ToFileString()), "}"]);

    /// <summary>Appends the file's lists; a missing file adds nothing.</summary>
    public static void ReadFile(string path, LuaStringListTable outList)
    {
        if (Common.FileHelper.ReadAllLines(path) is not [_, .. var lines, _])
            return;
        foreach (string line in lines)
        {
            var list = new LuaStringList();
            list.FromFileString(line);
            outList.Add(list);
        }
    }

    public string ToFileString() =>
        $"\t[{Quote(name)}] = {{{string.Concat(windowNames.Select(entry => Quote(entry) + ","))}}},";

    public void FromFileString(string line)
    {
        LuaTableUtils.ReadStringKeyLine(line, out name, out string entries);
        windowNames.AddRange(entries.Split(',').Where(piece => piece.Length >= 2).Select(piece => piece[1..^1]));
    }

    private static string Quote(string text) =>
        text.AsSpan().ContainsAny("\"\\,\r\n")
            ? throw new ArgumentException($"A string list cannot hold a quote, backslash, comma or line end: {text}")
            : $"\"{text}\"";
}
