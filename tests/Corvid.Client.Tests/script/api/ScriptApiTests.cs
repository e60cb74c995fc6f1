/*
 * Checks in both directions that the classes, members, constants, host functions and delegate
 * constructors open to scripts are those named in an embedded text list. ApiList.Read parses the
 * list once into static fields that the tests share. Some tests question a running Lua state,
 * which shows what was really bound, while another reads the catalog of exports directly. Adding,
 * removing or retyping something that scripts can reach therefore needs a matching edit to the
 * list, and sometimes to the fixed counts.
 */
using System.Globalization;
using System.Reflection;
using Corvid.Scripting;
using Lua;

namespace Corvid.Client.Tests;

/// <summary>Compares what the started host registers with the list of what scripts can reach, in ScriptApi.txt.</summary>
public class ScriptApiTests : ScriptTest
{
    /// <summary>
    /// Must stay above s_delegates, since static initializers run in textual order and the next one
    /// reads this field.
    /// </summary>
    private static readonly ApiList s_list = ApiList.Read();
    private static readonly HashSet<string> s_delegates = [.. s_list.Delegates];

    /// <summary>
    /// The other tests only compare against the list, so a mistake made equally in list and code
    /// would pass them; fixed counts catch a change in size. Entries marked with '+' are left out
    /// of the 145.
    /// </summary>
    [Fact]
    public void TheListsHaveTheirFixedSizes() =>
        Assert.Equal(
            (145, 20, 95),
            (s_list.Entries.Count(entry => !entry.Extra), s_list.Host.Length, s_list.Delegates.Length)
        );

    /// <summary>
    /// Compares in both directions: listed members must exist with the right kind, and registered
    /// members must be listed. Faults are gathered rather than asserted one at a time, so a single
    /// run reports them all.
    /// </summary>
    [Fact]
    public void EveryEntryHasItsBaseAndExactlyItsOwnMembers()
    {
        LuaState state = State;
        var faults = new List<string>();
        foreach (ApiList.Entry entry in s_list.Entries)
        {
            // A null result means that the path is no registered class, so there is nothing
            // further to compare for this entry.
            if (state.DescribeClass(entry.Path, out string? basePath) is not { } members)
            {
                faults.Add($"{entry.Path} is missing");
                continue;
            }
            // A missing base path counts as "object". Static libraries have a null Base in the
            // list and skip this check.
            if (entry.Base is { } expected && (basePath ?? "object") != expected)
                faults.Add($"{entry.Path} has the base {basePath ?? "object"}, not {expected}");

            foreach ((string name, string kind) in entry.Members)
            {
                string found = members.GetValueOrDefault(name, "nothing");
                if (found != kind)
                    faults.Add($"{entry.Path}.{name} is {found}, not {kind}");
            }
            // The operators are every class's, and a module-level delegate constructor may share the class's table.
            foreach (string name in members.Keys)
            {
                if (
                    name is not ("__eq" or "__tostring")
                    && !entry.Members.Exists(member => member.Name == name)
                    && !s_delegates.Contains($"{entry.Path}.{name}")
                )
                    faults.Add($"{entry.Path}.{name} is registered but not listed");
            }
            foreach ((string name, double value) in entry.Constants)
            {
                // Reading as a nullable double makes an absent constant differ from the listed
                // value, so it is reported too.
                if (state.GetGlobal<double?>($"{entry.Path}.{name}") != value)
                    faults.Add($"{entry.Path}.{name} is not {value}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void NothingIsRegisteredThatTheListLacks()
    {
        ScriptCatalog catalog = ClientExports.Catalog;
        Assembly client = typeof(ClientExports).Assembly;
        // Host functions are exports of their own step and belong to no class, so they are dropped
        // here and checked through the CS table in another test.
        ScriptCatalog.Export[] exports = [.. catalog.Exports.Where(each => each.Step != LuaBinder.HostStep)];
        // An export whose type lives in the client's assembly must be among the entries; one from
        // another assembly must be in the platform section. Both sides are sorted, so registration
        // order does not matter, but a duplicate would.
        Assert.Equal(
            Sorted(s_list.Entries.Select(entry => entry.Path)),
            Sorted(exports.Where(each => each.Type.Assembly == client).Select(each => PathOf(each.Module, each.Name)))
        );
        Assert.Equal(
            Sorted(s_list.Platform),
            Sorted(exports.Where(each => each.Type.Assembly != client).Select(each => PathOf(each.Module, each.Name)))
        );
        Assert.Equal(
            Sorted(s_list.Delegates),
            Sorted(
                catalog.Bridges.Where(each => each.Module is not null).Select(each => PathOf(each.Module, each.Name))
            )
        );
    }

    [Fact]
    public void ThePlatformTheHostAndTheConstructorsAreReachable()
    {
        LuaState state = State;
        // Classes are looked up through DescribeClass, while a delegate constructor has to be a
        // plain Lua function at its path. The failing paths themselves are collected, so the
        // assertion shows which ones are missing.
        string[] missing =
        [
            .. s_list.Platform.Where(path => state.DescribeClass(path, out _) is null),
            .. s_list.Delegates.Where(path => state.GetGlobal<LuaFunction>(path) is null),
        ];
        Assert.Equal([], missing);

        // The host's functions are the only functions of the module itself.
        string[] functions =
        [
            .. state
                .DoString<string>(
                    "local names = {} for name, value in pairs(CS) do if type(value) == 'function' then names[#names + 1] = name end end return table.concat(names, ' ')"
                )!
                .Split(' '),
        ];
        Assert.Equal(Sorted(s_list.Host), Sorted(functions));
    }

    [Fact]
    public void TheFirstFrameEndsWithTheCreatureClass()
    {
        // A state of its own holds only what this one Bind call put there. After it, Creature and
        // UIHelper are tables, while MapObject and the CSGUI module are still nil.
        using var state = new LuaState();
        ClientExports.Catalog.Bind(state, 1);
        Assert.Equal(
            "table table table nil nil",
            state.DoString<string>(
                "return table.concat({ type(CS.Creature), type(CS.UIHelper), type(ImageEx), type(CS.MapObject), type(CSGUI) }, ' ')"
            )
        );
    }

    /// <summary>
    /// Trimming removes the leading dot left by a null or empty module, so a global type Foo gives
    /// "Foo" and not ".Foo".
    /// </summary>
    private static string PathOf(string? module, string name) => $"{module}.{name}".Trim('.');

    /// <summary>
    /// Ordinal order is the same under every culture, so two equal sets of names give equal arrays
    /// on any machine.
    /// </summary>
    private static string[] Sorted(IEnumerable<string> paths) => [.. paths.Order(StringComparer.Ordinal)];

    /// <summary>The list, read from its text.</summary>
    private sealed record ApiList(ApiList.Entry[] Entries, string[] Platform, string[] Host, string[] Delegates)
    {
        /// <summary>
        /// Splits the text at its [name] header lines. Blank lines and lines starting with '#' are
        /// skipped, and the rest keep their leading spaces, because ReadEntries tells members from
        /// entries by them. A missing section throws at the lookup below.
        /// </summary>
        public static ApiList Read()
        {
            using Stream stream = typeof(ScriptApiTests).Assembly.GetManifestResourceStream("ScriptApi.txt")!;
            using var reader = new StreamReader(stream);
            var sections = new Dictionary<string, List<string>>();
            // Lines before the first header land in this list, which is not stored in sections and
            // so is ignored.
            List<string> current = [];
            while (reader.ReadLine() is { } line)
            {
                if (line.StartsWith('[') && line.EndsWith(']'))
                    sections[line[1..^1]] = current = [];
                else if (line.Trim().Length > 0 && !line.StartsWith('#'))
                    current.Add(line);
            }

            return new ApiList(
                ReadEntries(sections["entries"]),
                Words(sections["platform"]),
                Words(sections["host"]),
                Words(sections["delegates"])
            );
        }

        /// <summary>
        /// An unindented line such as "+A.B class C" opens an entry with path A.B, base C and Extra
        /// set; any second word other than "class" leaves the base null. The indented lines after
        /// it, such as " functions Run Stop", add members to that entry.
        /// </summary>
        private static Entry[] ReadEntries(List<string> lines)
        {
            var entries = new List<Entry>();
            foreach (string line in lines)
            {
                string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (!line.StartsWith(' '))
                {
                    bool extra = words[0].StartsWith('+');
                    entries.Add(new Entry(words[0].TrimStart('+'), words[1] == "class" ? words[2] : null, extra));
                    continue;
                }

                // An indented line belongs to the entry opened last, so the order of lines in the
                // text matters.
                Entry entry = entries[^1];
                foreach (string word in words.Skip(1))
                {
                    // A '+' before a member's name is dropped and, unlike that of an entry, not
                    // remembered.
                    string name = word.TrimStart('+');
                    switch (words[0])
                    {
                        case "functions":
                            entry.Members.Add((name, "function"));
                            break;
                        case "variables":
                            // The last character gives the access: "Speed!" is read-only, "Speed?"
                            // write-only, and plain "Speed" both.
                            entry.Members.Add(
                                name[^1] switch
                                {
                                    '!' => (name[..^1], "get"),
                                    '?' => (name[..^1], "set"),
                                    _ => (name, "getset"),
                                }
                            );
                            break;
                        case "constants":
                            // "Max=40" becomes a member Max of kind "value" plus the number 40,
                            // parsed with a decimal point whatever the machine's culture.
                            string[] pair = name.Split('=');
                            entry.Members.Add((pair[0], "value"));
                            entry.Constants.Add((pair[0], double.Parse(pair[1], CultureInfo.InvariantCulture)));
                            break;
                        default:
                            throw new InvalidDataException($"Unknown kind of member: {words[0]}");
                    }
                }
            }
            return [.. entries];
        }

        private static string[] Words(List<string> lines) =>
            [.. lines.SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))];

        /// <summary>An entry of the program's own; its base is null for a static library.</summary>
        public sealed record Entry(string Path, string? Base, bool Extra)
        {
            /// <summary>
            /// The kinds are the strings "function", "get", "set", "getset" and "value", and must
            /// match the ones DescribeClass reports. ReadEntries fills the list after the entry is
            /// constructed.
            /// </summary>
            public List<(string Name, string Kind)> Members { get; } = [];

            public List<(string Name, double Value)> Constants { get; } = [];
        }
    }
}
