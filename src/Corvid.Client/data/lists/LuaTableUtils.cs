using System.Text.RegularExpressions;

namespace FileSystem;

/// <summary>Reads one key line of a <see cref="LuaStringList"/> file.</summary>
public static class LuaTableUtils
{
    // The entries may be none, so that a list with no entries keeps its key.
    public static readonly Regex s_Regex = new("\t\\[\"(.+)\"\\] = {(.*)},");

    /// <summary>Gives the key and the text between the braces; both are empty for any other line.</summary>
    public static void ReadStringKeyLine(string line, out string key, out string val)
    {
        GroupCollection groups = s_Regex.Match(line).Groups;
        (key, val) = (groups[1].Value, groups[2].Value);
    }
}
