using System.Text;
using System.Text.RegularExpressions;

namespace FileSystem;

/// <summary>
/// A named list of strings, kept as one line of a Lua file that the scripts load. The form has no escapes. Its lines are
/// built in one shared builder, so they are made on one thread at a time.
/// </summary>
public sealed class LuaStringList
{
    public static readonly Regex s_Regex = LuaTableUtils.s_Regex;

    private static readonly StringBuilder s_SB = new();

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

    public string ToFileString()
    {
        s_SB.Clear().Append("\t[").Append(Quote(name)).Append("] = {");
        foreach (string entry in windowNames)
            s_SB.Append(Quote(entry)).Append(',');
        return s_SB.Append("},").ToString();
    }

    public void FromFileString(string line)
    {
        GroupCollection groups = s_Regex.Match(line).Groups;
        name = groups[1].Value;
        foreach (string piece in groups[2].Value.Split(','))
        {
            if (piece.Length >= 2)
                windowNames.Add(piece[1..^1]);
        }
    }

    private static string Quote(string text) =>
        text.AsSpan().ContainsAny("\"\\,\r\n")
            ? throw new ArgumentException($"A string list cannot hold a quote, backslash, comma or line end: {text}")
            : $"\"{text}\"";
}
