/*
 * Compares the Markdown docs with what the running script host exposes. It first collects the
 * reachable names from the API list, the live Lua state and the functions that the scripts define.
 * Then it scans the docs twice: Lua blocks for member calls outside that set, and code spans for
 * public methods that the export leaves out. Faults are gathered across all the docs and reported
 * together in one assertion.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Corvid.Scripting;
using Corvid.Testing;

namespace Corvid.Client.Tests;

/// <summary>
/// What the docs show a script calling must be there for scripts: every member called in their Lua examples, and every
/// member of an exported class that their text names as a call.
/// </summary>
public sealed partial class DocumentedCallsTests : ScriptTest
{
    [Fact]
    public void EveryMemberThatTheDocsShowAScriptCallingCanBeReached()
    {
        // Names are kept without their class, so a call passes when any class or library has a
        // member of that name.
        HashSet<string> reachable = ReachableNames(State);
        string[] docs = Directory.GetFiles(Repository.PathOf("docs"), "*.md");
        List<(string File, string Code)> blocks =
        [
            .. docs.SelectMany(file =>
                LuaBlock()
                    .Matches(File.ReadAllText(file))
                    .Select(block => (Path.GetFileName(file), block.Groups[1].Value))
            ),
        ];
        // The docs' examples define functions of their own, as the sample's scripts do.
        string scripts = string.Join(
            '\n',
            Directory
                .GetFiles(Repository.PathOf("sample/content"), "*.lua", SearchOption.AllDirectories)
                .Select(File.ReadAllText)
                .Concat(blocks.Select(block => block.Code))
        );
        // This must come before both scans, since a function defined in a script would otherwise
        // count as a fault.
        reachable.UnionWith(Defined().Matches(scripts).Select(match => match.Groups["name"].Value));

        List<string> faults = [];
        foreach ((string file, string code) in blocks)
        {
            // Comments and strings go first, so that prose or text such as 'a.b(c)' is not taken
            // for a call.
            foreach (Match call in MemberCall().Matches(WithoutCommentsAndStrings(code)))
            {
                if (!reachable.Contains(call.Groups[1].Value))
                    faults.Add($"{file}: a Lua example calls {call.Groups[1].Value}, which scripts cannot reach");
            }
        }
        HashSet<string> unexported = UnexportedMembersOfExportedClasses(reachable);
        foreach (string file in docs)
        {
            foreach (Match span in CallSpan().Matches(File.ReadAllText(file)))
            {
                if (unexported.Contains(span.Groups[1].Value))
                    faults.Add($"{Path.GetFileName(file)}: `{span.Value.Trim('`')}` is not exported to scripts");
            }
        }
        // The same call can occur many times in one doc, so repeated messages are merged.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    /// <summary>The members of every class and library that the host registers, the standard library's among them.</summary>
    private static HashSet<string> ReachableNames(LuaState state)
    {
        // Lines that start with #, a space or a bracket are skipped. Of the other words, those
        // with a dot or a leading capital are taken as class paths, after any plus sign is cut
        // off.
        string list = File.ReadAllText(Repository.PathOf("tests/Corvid.Client.Tests/script/api/ScriptApi.txt"));
        IEnumerable<string> paths = list.Split('\n')
            .Where(line => !line.StartsWith('#') && !line.StartsWith(' ') && !line.StartsWith('['))
            .SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(word => word.Contains('.') || char.IsUpper(word.TrimStart('+')[0]))
            .Select(word => word.TrimStart('+'));
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (string path in paths)
        {
            // The class's own name counts too: CS.GamePath adds GamePath, and a path without a dot
            // is added whole because LastIndexOf gives -1.
            names.Add(path[(path.LastIndexOf('.') + 1)..]);
            if (state.DescribeClass(path, out _) is { } members)
                names.UnionWith(members.Keys);
        }
        // The libraries are read from the live state, so the set follows the runtime in use. A
        // value class's instance methods are found through its metatable's __index, when that is a
        // table. Keys go through tostring because table.concat accepts only strings and numbers.
        string standard = state.DoString<string>(
            """
            local names = {}
            local libraries = { _G, string, table, math, os, io, coroutine, debug }
            -- The value classes that the runtime gives scripts, and their instances' methods.
            for _, name in ipairs { "Vector2", "Vector3", "Vector4", "Quaternion", "Color", "LayerMask", "int64", "uint64" } do
                local class = rawget(_G, name)
                if type(class) == "table" then
                    libraries[#libraries + 1] = class
                    local meta = getmetatable(class)
                    if meta and type(meta.__index) == "table" then libraries[#libraries + 1] = meta.__index end
                end
            end
            for _, library in ipairs(libraries) do
                for name in pairs(library) do names[#names + 1] = tostring(name) end
            end
            return table.concat(names, ' ')
            """
        )!;
        names.UnionWith(standard.Split(' '));
        return names;
    }

    /// <summary>The public methods of the classes that scripts reach which the export leaves out.</summary>
    private static HashSet<string> UnexportedMembersOfExportedClasses(HashSet<string> reachable)
    {
        Type[] types =
        [
            .. typeof(GameLogic.EntityManager).Assembly.GetTypes(),
            .. typeof(CorvidEngine.Engine).Assembly.GetTypes(),
        ];
        var unexported = new HashSet<string>(StringComparer.Ordinal);
        // Types are matched by simple name, so two types that share a name in different namespaces
        // are both examined.
        foreach (Type type in types.Where(type => reachable.Contains(type.Name)))
        {
            foreach (
                MethodInfo method in type.GetMethods(
                    BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly
                )
            )
            {
                // Property and event accessors and operators are special names and are passed
                // over. DeclaredOnly leaves inherited methods to the type that declares them.
                if (!method.IsSpecialName && !reachable.Contains(method.Name))
                    unexported.Add(method.Name);
            }
        }
        return unexported;
    }

    /// <summary>
    /// Strings shrink to '' and do not vanish, so that a call written as obj:Name "text" still has
    /// the quote that MemberCall looks for.
    /// </summary>
    private static string WithoutCommentsAndStrings(string code) =>
        Strings().Replace(Comments().Replace(code, ""), "''");

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy match stops at the first closing
    /// fence, so neighbouring blocks stay apart.
    /// </summary>
    [GeneratedRegex(@"```lua\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex LuaBlock();

    [GeneratedRegex(@"--[^\n]*")]
    private static partial Regex Comments();

    /// <summary>
    /// A backslash takes the next character with it, so an escaped quote does not end the string.
    /// </summary>
    [GeneratedRegex(@"""(?:\\.|[^""\\])*""|'(?:\\.|[^'\\])*'")]
    private static partial Regex Strings();

    // A call of a member, as obj:Name(…), obj.Name(…), obj:Name "text" or obj:Name { … }.
    [GeneratedRegex(@"[.:]([A-Za-z_]\w*)\s*[({""']")]
    private static partial Regex MemberCall();

    /// <summary>
    /// Both ways to define a function fill the same group: "function Panel:Show(" and "Show =
    /// function" each give Show. The lookbehind skips the table's name.
    /// </summary>
    [GeneratedRegex(@"(?<=function\s+(?:[\w.]+[.:])?)(?<name>\w+)\s*\(|(?<name>\w+)\s*=\s*function")]
    private static partial Regex Defined();

    // Code in the text that is a call: `Name(…)`, `:Name(…)` or `Class.Name(…)`.
    [GeneratedRegex(@"`(?:[\w.]*[.:])?([A-Za-z_]\w*)\([^`]*\)`")]
    private static partial Regex CallSpan();
}
