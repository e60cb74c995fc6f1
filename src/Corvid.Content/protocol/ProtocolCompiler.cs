/*
 * Parses protocol declarations in two passes. Add is called for each text and only splits it into
 * declarations and numbers the structures; Compile then reads the fields and fills _info. Because
 * of this split, a field may name a structure that is declared later or in another text, provided
 * that Add has run for them all before Compile. Faults go to reportFault with their place, and
 * work continues after them.
 */
using System.Text.RegularExpressions;
using NetWorkUnit;

namespace Corvid.Content;

/// <summary>Turns declarations such as "recv 255.1 Login { uchar result }" into a protocol description.</summary>
internal sealed partial class ProtocolCompiler(Action<string, string> reportFault)
{
    /// <summary>
    /// \G makes each match start where the last one ended, so matching stops at the first text that
    /// is no declaration instead of skipping over it. Braces cannot nest.
    /// </summary>
    private static readonly Regex DeclarationForm = new(
        @"\G\s*(?<start>(?<kind>send|recv)\s+(?<system>\d+)\.(?<message>\d+)|(?<kind>struct|variable|attributes|types))\s+(?<name>\w+)\s*\{(?<fields>[^{}]*)\}"
    );

    private readonly NetWorkProtocolInfo _info = new();
    private readonly List<(string Place, Match Text)> _declarations = [];
    private readonly Dictionary<string, int> _structIds = [];

    public void Add(string fileName, string source)
    {
        // The dot does not match a line feed, so removing comments keeps the line count that
        // PlaceOf relies on.
        string text = Regex.Replace(source, "#.*", "");
        string PlaceOf(int index) => $"{fileName}, line {text.AsSpan(0, index).Count('\n') + 1}";

        int end = 0;
        foreach (Match match in DeclarationForm.Matches(text))
        {
            string place = PlaceOf(match.Groups["start"].Index);
            _declarations.Add((place, match));
            end = match.Index + match.Length;

            // Every structure gets an id that a switch can reach.
            string name = match.Groups["name"].Value;
            // The two kinds share one run of ids across all texts: the first gets the prefix
            // itself, the next the prefix plus 1. A repeated name keeps its first id.
            if (
                match.Groups["kind"].Value is "struct" or "variable"
                && !_structIds.TryAdd(name, NetWorkProtocolParser.STRUCT_RECV_PREFIX + _structIds.Count)
            )
                reportFault(place, $"'{name}' is declared twice.");
        }
        // The place is that of the first character after the blanks, not of the end of the last
        // match.
        if (text.AsSpan(end).TrimStart() is { Length: > 0 } rest)
            reportFault(PlaceOf(text.Length - rest.Length), "This is no declaration.");
    }

    public NetWorkProtocolInfo Compile()
    {
        foreach ((string place, Match text) in _declarations)
        {
            try
            {
                Declare(text.Groups);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                reportFault(place, error.Message);
            }
        }
        return _info;
    }

    private void Declare(GroupCollection parts)
    {
        string[] fields = parts["fields"]
            .Value.Split([',', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var function = new PFunction { name = parts["name"].Value };
        function.args.AddRange(fields.Select(field => ReadField(function.name, field)));

        // Attributes are numbered in order of declaration. A "types" block goes into a throwaway
        // table, since its use is the type table that ReadField has already filled. The numbers of
        // a message must fit a byte: 256 throws the OverflowException that Compile catches.
        string kind = parts["kind"].Value;
        (Dictionary<int, PFunction> table, function.id) = kind switch
        {
            "struct" => (_info.netstruct.recv, _structIds[function.name]),
            "variable" => (_info.gameattr.recv, _structIds[function.name]),
            "attributes" => (_info.attrstruct.recv, _info.attrstruct.recv.Count),
            "types" => (new Dictionary<int, PFunction>(), 0),
            _ => (MessagesOf(byte.Parse(parts["system"].Value), kind), byte.Parse(parts["message"].Value)),
        };
        if (!table.TryAdd(function.id, function))
            throw new FormatException($"'{function.name}' has the id of '{table[function.id].name}'.");
    }

    /// <summary>
    /// The system is created at its first message. Each direction has its own table, so "send
    /// 255.1" and "recv 255.1" do not clash.
    /// </summary>
    private Dictionary<int, PFunction> MessagesOf(int system, string direction)
    {
        _info.protos.TryAdd(system, new Protocel { id = system });
        return direction == "send" ? _info.protos[system].send : _info.protos[system].recv;
    }
}
