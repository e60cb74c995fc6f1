using System.Text.RegularExpressions;

namespace Corvid.Content.Tests;

/// <summary>What the documents quote from the checkout, and the settings that they list, are as the code has them.</summary>
public sealed partial class DocumentationTests
{
    private static readonly string[] Documents =
    [
        "README.md",
        "docs/architecture.md",
        "docs/content.md",
        "docs/scripting.md",
    ];

    // An excerpt begins with a comment that names its file: "-- from sample/…", "// from sample/…" or "# from sample/…".
    [GeneratedRegex(@"^(?:--|//|#) from (\S+)$")]
    private static partial Regex ExcerptHeading();

    // A read of a setting: AppConfig_GetBool("key", false), or in the configuration's own class Config.GetBool(NAME, true).
    [GeneratedRegex(@"^local ([A-Z_][A-Z0-9_]*) = ""([^""]*)""", RegexOptions.Multiline)]
    private static partial Regex LuaConstant();

    [GeneratedRegex(
        @"(?:AppConfig_Get|\bConfig\.Get)(?:Int|String|Bool|Float|PathWithin|Installed)\(\s*(""[^""]*""|[A-Za-z_]\w*)\s*(?:,\s*([^()]*?(?:\([^()]*\))?)\s*)?\)"
    )]
    private static partial Regex SettingRead();

    [Fact]
    public void EveryExcerptStandsInTheFileThatItNames()
    {
        List<string> wrong = [];
        int excerpts = 0;
        foreach (string document in Documents)
        foreach ((int line, string[] block) in FencedBlocks(File.ReadAllLines(Repository.PathOf(document))))
        {
            if (block.Length == 0 || ExcerptHeading().Match(block[0].Trim()) is not { Success: true } heading)
                continue;
            excerpts++;
            string file = Repository.PathOf(heading.Groups[1].Value);
            if (!File.Exists(file))
                wrong.Add($"{document}:{line}: there is no {heading.Groups[1].Value}");
            else if (Missing(block[1..], File.ReadAllLines(file)) is { } missing)
                wrong.Add($"{document}:{line}: {heading.Groups[1].Value} has no '{missing}' here");
        }

        Assert.Empty(wrong);
        Assert.True(excerpts >= 10, $"Only {excerpts} excerpts were found: has their heading changed?");
    }

    // A key that a script binds: Keys.Bind("U", …), or a menu button's or the skill bar's key = "B".
    [GeneratedRegex(@"(?:Keys\.Bind\(\s*|\bkey\s*=\s*)""(\w+)""")]
    private static partial Regex BoundKey();

    // The first line of a file that a document gives whole, to be added to a copy of the sample.
    [GeneratedRegex(@"^-- packages/\S+\.lua")]
    private static partial Regex NewScriptHeading();

    /// <summary>
    /// Every key binding fires, so a document's new feature on a key that the sample already uses would do both at once.
    /// </summary>
    [Fact]
    public void NoKeyIsBoundTwiceByTheSampleAndTheDocumentsFeatures()
    {
        List<(string Key, string Where)> bound = [];
        foreach (
            string path in Directory.EnumerateFiles(Repository.PathOf("sample"), "*.lua", SearchOption.AllDirectories)
        )
        foreach (Match key in BoundKey().Matches(Code(File.ReadAllLines(path))))
            bound.Add((key.Groups[1].Value, Path.GetRelativePath(Repository.Root, path)));
        int features = 0;
        foreach (string document in Documents)
        foreach ((int line, string[] block) in FencedBlocks(File.ReadAllLines(Repository.PathOf(document))))
        {
            if (block.Length == 0 || !NewScriptHeading().IsMatch(block[0].Trim()))
                continue;
            features++;
            foreach (Match key in BoundKey().Matches(Code(block)))
                bound.Add((key.Groups[1].Value, $"{document}:{line}"));
        }

        Assert.True(
            features >= 3,
            $"Only {features} new scripts were found in the documents: has their heading changed?"
        );
        Assert.Contains(bound, each => each.Key == "G");
        Assert.Empty(
            bound
                .GroupBy(each => each.Key)
                .Where(group => group.Count() > 1)
                .Select(group => $"{group.Key}: {string.Join(", ", group.Select(each => each.Where))}")
        );

        static string Code(IEnumerable<string> lines) =>
            string.Join('\n', lines.Where(line => !line.TrimStart().StartsWith("--")));
    }

    // "public const int Elder = 1;" in the server's residents, "public const int Id = 3;" in a document's feature
    [GeneratedRegex(@"public const int (\w+) = (\d+);")]
    private static partial Regex ConstantInt();

    /// <summary>An NPC is found by its configuration id, so a document's NPC that took the id of one of the sample's would answer for both.</summary>
    [Fact]
    public void TheDocumentsNpcsTakeIdsThatTheSamplesDoNot()
    {
        Dictionary<int, string> taken = ConstantInt()
            .Matches(File.ReadAllText(Repository.PathOf("sample/server/features/Residents.cs")))
            .ToDictionary(match => int.Parse(match.Groups[2].Value), match => match.Groups[1].Value);
        Assert.Contains(1, taken.Keys);
        int npcs = 0;
        foreach (string document in Documents)
        foreach ((int line, string[] block) in FencedBlocks(File.ReadAllLines(Repository.PathOf(document))))
        {
            string code = string.Join('\n', block);
            if (block.Length == 0 || !block[0].StartsWith("// games/mine/server/") || !code.Contains("EntityKind.Npc"))
                continue;
            foreach (Match constant in ConstantInt().Matches(code))
            {
                if (!code.Contains($"Id = {constant.Groups[1].Value},"))
                    continue;
                npcs++;
                int id = int.Parse(constant.Groups[2].Value);
                Assert.False(
                    taken.TryGetValue(id, out string? whose),
                    $"{document}:{line}: the NPC id {id} is the sample's {whose}."
                );
            }
        }
        Assert.True(npcs >= 1, "No NPC of a document's server feature was found: has its form changed?");
    }

    [Fact]
    public void TheSettingsTableListsEveryKeyThatIsReadWithItsDefault()
    {
        Dictionary<string, string?> read = ReadSettings();
        Dictionary<string, string> listed = ListedSettings();

        Assert.Empty(read.Keys.Except(listed.Keys).Order());
        Assert.Empty(listed.Keys.Except(read.Keys).Order());
        foreach ((string key, string? value) in read)
            if (value is not null)
                Assert.True(
                    listed[key] == value,
                    $"{key}: the code's default is '{value}', the table's '{listed[key]}'"
                );
        Assert.Contains("sample.autoLogin", read.Keys);
    }

    /// <summary>The first line of the excerpt that is not in the file in its order, or null. "…" stands for lines left out.</summary>
    private static string? Missing(string[] excerpt, string[] file)
    {
        string[] lines = [.. file.Select(line => line.Trim()).Where(line => line.Length > 0)];
        int at = 0;
        foreach (string[] run in Runs(excerpt))
        {
            int found = Enumerable
                .Range(at, Math.Max(0, lines.Length - at - run.Length + 1))
                .FirstOrDefault(
                    start => run.Select((line, index) => lines[start + index] == line).All(same => same),
                    -1
                );
            if (found < 0)
                return run[0];
            at = found + run.Length;
        }
        return null;

        static IEnumerable<string[]> Runs(string[] excerpt)
        {
            List<string> run = [];
            foreach (string line in excerpt.Select(line => line.Trim()))
            {
                if (line is "…" or "...")
                {
                    if (run.Count > 0)
                        yield return [.. run];
                    run.Clear();
                }
                else if (line.Length > 0)
                    run.Add(line);
            }
            if (run.Count > 0)
                yield return [.. run];
        }
    }

    private static IEnumerable<(int Line, string[] Block)> FencedBlocks(string[] lines)
    {
        for (int index = 0; index < lines.Length; index++)
        {
            if (!lines[index].StartsWith("```"))
                continue;
            int start = index + 1;
            while (++index < lines.Length && !lines[index].StartsWith("```")) { }
            yield return (start + 1, lines[start..Math.Min(index, lines.Length)]);
        }
    }

    /// <summary>Each key that the client or the sample's scripts read, with its default as the table writes it; null where the default is worked out.</summary>
    private static Dictionary<string, string?> ReadSettings()
    {
        IEnumerable<string> files = new[] { "src", "sample" }
            .SelectMany(folder =>
                Directory.EnumerateFiles(Repository.PathOf(folder), "*.*", SearchOption.AllDirectories)
            )
            .Where(path => path.EndsWith(".cs") || path.EndsWith(".lua"));
        Dictionary<string, string?> keys = [];
        foreach (string path in files)
        {
            string text = File.ReadAllText(path);
            // A script may name the key in a constant of its own: local CDN_SETTING = "sample.cdn".
            Dictionary<string, string> named = [];
            if (path.EndsWith(".lua"))
                foreach (Match constant in LuaConstant().Matches(text))
                    named[constant.Groups[1].Value] = constant.Groups[2].Value;
            foreach (Match read in SettingRead().Matches(text))
            {
                string key = read.Groups[1].Value;
                if (key.StartsWith('"'))
                    key = key.Trim('"');
                else if (typeof(AppDataModel).GetField(key)?.GetRawConstantValue() is string constant)
                    key = constant;
                else if (named.TryGetValue(key, out string? value))
                    key = value;
                else
                    continue; // the key of a method's parameter: the reader itself, or a component's field
                // An installed setting has no default of its own: without it, there is none.
                string given =
                    read.Groups[2].Success ? read.Groups[2].Value.Trim()
                    : read.Value.Contains("Installed(") ? "\"\""
                    : "0";
                // A path's reader names the folder it must stay within after its default.
                if (read.Value.Contains("PathWithin("))
                    given = given.Split(',')[0].Trim();
                keys[key] = Listed(given);
            }
        }
        return keys;

        static string? Listed(string value) =>
            value == "\"\"" ? "none"
            : value.StartsWith('"') ? value.Trim('"')
            : value is "true" or "false" || double.TryParse(value, out _) ? value
            : null;
    }

    private static Dictionary<string, string> ListedSettings()
    {
        string[] lines = File.ReadAllLines(Repository.PathOf("docs/content.md"));
        int start = Array.IndexOf(lines, "## Start-up settings");
        Assert.True(start >= 0, "docs/content.md has no section 'Start-up settings'.");
        Dictionary<string, string> listed = [];
        foreach (string line in lines.Skip(start + 1).TakeWhile(line => !line.StartsWith("## ")))
        {
            if (!line.StartsWith("| `"))
                continue;
            string[] cells = line.Split('|');
            foreach (Match key in Regex.Matches(cells[1], "`([^`]+)`"))
                listed[key.Groups[1].Value] = cells[2].Trim().Trim('`');
        }
        return listed;
    }
}
