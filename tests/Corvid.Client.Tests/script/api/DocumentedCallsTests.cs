using System.Reflection;
using System.Text.RegularExpressions;
using Corvid.Scripting;
using Lua;

namespace Corvid.Client.Tests;

/// <summary>
/// What the documents show a script calling is what scripts can reach: every call in their Lua blocks names a member
/// of the classes that ScriptApi.txt lists, as the started host registers them, or a function that Lua code defines;
/// and a call named in their text is never one of an exported class's own methods that is left out of its export.
/// </summary>
public sealed partial class DocumentedCallsTests : ScriptTest
{
    private static readonly string[] Documents =
    [
        "README.md",
        "docs/architecture.md",
        "docs/content.md",
        "docs/scripting.md",
    ];

    // Lua's own libraries, and the methods of its strings.
    private static readonly HashSet<string> s_luaLibraries =
    [
        "string",
        "table",
        "math",
        "os",
        "io",
        "coroutine",
        "debug",
        "bit",
        "jit",
        "package",
        "ffi",
        "utf8",
    ];

    private static readonly HashSet<string> s_stringMethods =
    [
        "byte",
        "char",
        "find",
        "format",
        "gmatch",
        "gsub",
        "len",
        "lower",
        "match",
        "rep",
        "reverse",
        "sub",
        "upper",
    ];

    // A dotted chain that is called: "CS.UIManager.LoadWindow(", "self.ui:SetChildText(", "Menu.Add {", "require "x"".
    [GeneratedRegex(@"(?<![\w.:])([A-Za-z_]\w*(?:\s*[.:]\s*[A-Za-z_]\w*)+)\s*[({""']")]
    private static partial Regex CalledChain();

    // "local Game = CS.GameInterface": a name that stands for an exported class in the rest of the block.
    [GeneratedRegex(@"local\s+([A-Za-z_]\w*)\s*=\s*((?:CS|CorvidEngine|UI|CSGUI|Lua)(?:\.[A-Za-z_]\w*)+)\s*$")]
    private static partial Regex ClassAlias();

    // What Lua code defines: "function Bag.Add(", "function List:OnSetCellView(", "Send = function", "{ Bind = ".
    [GeneratedRegex(
        @"function\s+[\w.]*[.:]([A-Za-z_]\w*)\s*\(|([A-Za-z_]\w*)\s*=\s*function\b|[{,]\s*([A-Za-z_]\w*)\s*="
    )]
    private static partial Regex LuaDefinition();

    // A call in the text: `DoRefreshActiveCellViews()`, `InitData(count, height)`, `window:Show()`.
    [GeneratedRegex(@"`(?:[A-Za-z_][\w.]*[.:])?([A-Za-z_]\w*)\(")]
    private static partial Regex CallInText();

    [Fact]
    public void EveryCallThatTheDocumentsShowIsOneThatScriptsCanReach()
    {
        Dictionary<string, HashSet<string>> classes = ExportedClasses();
        HashSet<string> exported = [.. classes.Values.SelectMany(members => members)];
        HashSet<string> defined = [.. LuaSources().SelectMany(DefinedNames)];
        List<(string Place, string[] Lines)> blocks = [.. LuaBlocks()];
        defined.UnionWith(blocks.SelectMany(block => DefinedNames(string.Join('\n', block.Lines))));

        List<string> faults = [];
        int calls = 0;
        foreach ((string place, string[] lines) in blocks)
        {
            Dictionary<string, string> aliases = [];
            foreach (string line in lines.Select(Code))
            {
                if (ClassAlias().Match(line) is { Success: true } alias)
                    aliases[alias.Groups[1].Value] = alias.Groups[2].Value;
                foreach (Match call in CalledChain().Matches(line))
                {
                    calls++;
                    string[] chain = Regex.Split(call.Groups[1].Value, @"\s*[.:]\s*");
                    if (aliases.TryGetValue(chain[0], out string? path))
                        chain = [.. path.Split('.'), .. chain[1..]];
                    if (Unreachable(chain, classes, exported, defined) is { } fault)
                        faults.Add($"{place}: {call.Groups[1].Value}: {fault}");
                }
            }
        }

        // A method of an exported class that its export leaves out is a call that the text must not offer scripts.
        HashSet<string> leftOut = [.. ExportedTypes().SelectMany(OwnMethods).Where(name => !exported.Contains(name))];
        // The architecture's text names the program's and the tests' own methods, which scripts never call.
        foreach (string document in Documents.Where(document => document != "docs/architecture.md"))
        {
            string[] lines = File.ReadAllLines(Repository.PathOf(document));
            bool inBlock = false;
            for (int index = 0; index < lines.Length; index++)
            {
                if (lines[index].StartsWith("```"))
                    inBlock = !inBlock;
                else if (!inBlock)
                    foreach (Match call in CallInText().Matches(lines[index]))
                        if (leftOut.Contains(call.Groups[1].Value))
                            faults.Add($"{document}:{index + 1}: {call.Groups[1].Value} is not exported to scripts");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.True(calls > 100, $"Only {calls} calls were found in the documents' Lua: has their form changed?");
    }

    /// <summary>Why the chain's call cannot be made by a script, or null when it can.</summary>
    private static string? Unreachable(
        string[] chain,
        Dictionary<string, HashSet<string>> classes,
        HashSet<string> exported,
        HashSet<string> defined
    )
    {
        string called = chain[^1];
        if (s_luaLibraries.Contains(chain[0]))
            return null;
        // The longest start of the chain that names an exported class decides what the next word must be.
        for (int length = chain.Length - 1; length >= 1; length--)
        {
            string path = string.Join('.', chain[..length]);
            if (!classes.TryGetValue(path, out HashSet<string>? members))
                continue;
            string next = chain[length];
            if (!members.Contains(next) && !classes.ContainsKey($"{path}.{next}"))
                return $"{path} has no {next}";
            return length + 1 == chain.Length || Known(called) ? null : $"no exported class has {called}";
        }
        if (chain[0] == "CS")
            return $"CS has no {chain[1]}";
        return Known(called) ? null : $"no exported class has {called}, and no Lua code defines it";

        bool Known(string name) => exported.Contains(name) || defined.Contains(name) || s_stringMethods.Contains(name);
    }

    /// <summary>Each class and library of the list with the members that scripts reach on it, its bases' included.</summary>
    private Dictionary<string, HashSet<string>> ExportedClasses()
    {
        LuaState state = State;
        Dictionary<string, HashSet<string>> classes = [];
        foreach (string path in ListedPaths())
        {
            HashSet<string> members = [];
            for (string? at = path; at is not null; )
            {
                IReadOnlyDictionary<string, string>? own = state.DescribeClass(at, out string? basePath);
                Assert.True(own is not null || at != path, $"{path}, which ScriptApi.txt lists, is not registered.");
                members.UnionWith(own?.Keys ?? []);
                at = basePath;
            }
            classes[path] = members;
        }
        // The host's own functions are the module's.
        classes["CS"] = [.. ListSection("host").SelectMany(Words)];
        return classes;
    }

    /// <summary>The classes and libraries that ScriptApi.txt lists: the program's entries and the platform's.</summary>
    private static IEnumerable<string> ListedPaths() =>
        ListSection("entries")
            .Where(line => !line.StartsWith(' '))
            .Select(line => Words(line)[0].TrimStart('+'))
            .Concat(ListSection("platform").SelectMany(Words));

    private static IEnumerable<string> ListSection(string name)
    {
        string[] lines = File.ReadAllLines(Repository.PathOf("tests/Corvid.Client.Tests/script/api/ScriptApi.txt"));
        int start = Array.IndexOf(lines, $"[{name}]");
        Assert.True(start >= 0, $"ScriptApi.txt has no section [{name}].");
        return lines
            .Skip(start + 1)
            .TakeWhile(line => !line.StartsWith('['))
            .Where(line => line.Trim().Length > 0 && !line.StartsWith('#'));
    }

    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<Type> ExportedTypes() =>
        ClientExports.Catalog.Exports.Select(export => export.Type).Distinct();

    private static IEnumerable<string> OwnMethods(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(method => !method.IsSpecialName)
            .Select(method => method.Name);

    private static IEnumerable<(string Place, string[] Lines)> LuaBlocks()
    {
        foreach (string document in Documents)
        {
            string[] lines = File.ReadAllLines(Repository.PathOf(document));
            for (int index = 0; index < lines.Length; index++)
            {
                if (lines[index] != "```lua")
                    continue;
                int end = Array.FindIndex(lines, index + 1, line => line.StartsWith("```"));
                yield return ($"{document}:{index + 2}", lines[(index + 1)..end]);
                index = end;
            }
        }
    }

    private static IEnumerable<string> LuaSources() =>
        Directory
            .EnumerateFiles(Repository.PathOf("sample/content"), "*.lua", SearchOption.AllDirectories)
            .Append(Repository.PathOf("src/Corvid.Scripting/lua/luabase.lua"))
            .Select(File.ReadAllText);

    private static IEnumerable<string> DefinedNames(string source) =>
        LuaDefinition()
            .Matches(source)
            .Select(match => match.Groups.Values.Skip(1).First(group => group.Success).Value);

    /// <summary>A line of Lua without its comment, and with its strings emptied.</summary>
    private static string Code(string line)
    {
        string emptied = Regex.Replace(line, @"""(?:[^""\\]|\\.)*""|'(?:[^'\\]|\\.)*'", match =>
            $"{match.Value[0]}{match.Value[0]}"
        );
        int comment = emptied.IndexOf("--", StringComparison.Ordinal);
        return comment < 0 ? emptied : emptied[..comment];
    }
}
