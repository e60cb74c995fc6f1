/*
 * Turns the text of a shader file into a ShaderSource, with one parser instance for each text.
 * Parse reads the name first, since faults quote it, then feeds the lines to ReadLine, which sends
 * them to a code section or to ReadDirective. Finish runs after the last line, because Assemble
 * needs the complete uniforms and defaults. It joins each pass with the header's shared code,
 * expands includes and gathers the keywords that the code tests.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace CorvidEngine.Rendering;

/// <summary>Reads a shader file, as docs/content.md describes it, into plain GLSL for each pass.</summary>
internal sealed partial class ShaderParser
{
    private const string DefaultVertex = "void main() { Emit(WorldPosition()); }";

    private readonly ShaderSource _source;
    private readonly StringBuilder _uniforms = new();
    private readonly Section _header = new(new PassState());
    private readonly List<Section> _passes = [];
    /// <summary>
    /// The section being written, or null while lines are read as directives. Only "pass" sets it
    /// back to null, so directives must come before the code sections of their header or pass.
    /// </summary>
    private StringBuilder? _code;
    private int _line;

    private ShaderParser(string name) => _source = new ShaderSource(name);

    private Section Current => _passes.Count > 0 ? _passes[^1] : _header;

    /// <summary>
    /// Takes the first line that fits, so comments may stand above it.
    /// </summary>
    public static string ReadName(string text) =>
        NameLine().Match(text) is { Success: true } match
            ? match.Groups[1].Value
            : throw new InvalidDataException("A shader file starts with: shader \"Name\".");

    public static ShaderSource Parse(string text)
    {
        var parser = new ShaderParser(ReadName(text));
        foreach (string line in text.Split('\n'))
            parser.ReadLine(line.TrimEnd());
        return parser.Finish();
    }

    [GeneratedRegex("""^shader\s+"([^"\n]+)"\s*$""", RegexOptions.Multiline)]
    private static partial Regex NameLine();

    /// <summary>
    /// Included text is not trimmed line by line as the shader's own is, hence the carriage return
    /// allowed at the end.
    /// </summary>
    [GeneratedRegex("""^[ \t]*#include\s+"([^"\n]+)"[ \t\r]*$""", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();

    [GeneratedRegex(@"(?:#\s*ifn?def\s+|\bdefined\s*\(\s*)(\w+)")]
    private static partial Regex KeywordTest();

    private void ReadLine(string line)
    {
        _line++;
        switch (line)
        {
            case "pass":
                // The copy lets a pass change its state without touching the header or other
                // passes.
                _passes.Add(new Section(_header.State with { }));
                _code = null;
                break;
            case "common" or "vertex" or "fragment":
                _code =
                    line == "common" ? Current.Common
                    : line == "vertex" ? Current.Vertex
                    : Current.Fragment;
                _code.Append($"#line {_line + 1}\n");
                break;
            case var _ when _code is not null:
                _code.Append(line).Append('\n');
                break;
            default:
                ReadDirective(line.Split("//")[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries));
                break;
        }
    }

    private ShaderSource Finish()
    {
        foreach (Section pass in _passes.Count > 0 ? _passes : [_header])
        {
            // Without a "pass" line the header is itself the pass, and joining both would define
            // its common code twice.
            string common = pass == _header ? $"{pass.Common}" : $"{_header.Common}{pass.Common}";
            string vertex = Assemble("vertex", common, FirstWritten(pass.Vertex, _header.Vertex) ?? DefaultVertex);
            string fragment = Assemble(
                "fragment",
                common,
                FirstWritten(pass.Fragment, _header.Fragment) ?? throw Fault("a pass has no fragment section")
            );
            _source.Passes.Add(new ShaderPass(vertex, fragment, pass.State, _source.Keywords));
        }
        // Shader.BitsOf gives each keyword the bit of its index in a ulong. A 65th would wrap
        // round to the first one's bit.
        return _source.Keywords.Count <= 64 ? _source : throw Fault("it tests more than 64 keywords");
    }

    /// <summary>
    /// An opened section counts as written even when no code follows, since it already holds its
    /// #line.
    /// </summary>
    private static string? FirstWritten(StringBuilder own, StringBuilder shared) =>
        own.Length > 0 ? own.ToString()
        : shared.Length > 0 ? shared.ToString()
        : null;

    private string Assemble(string stage, string common, string body)
    {
        string tiling = _source.Defaults.Has(ShaderProperty.MainTexture) ? "_MainTex_ST" : "vec4(1.0, 1.0, 0.0, 0.0)";
        // The defines and uniforms come before the includes so that included code can use them.
        string head =
            $"#define varying {(stage == "vertex" ? "out" : "in")}\n#define MAIN_TILING {tiling}\n{_uniforms}";
        string code = Expand($"{head}#include \"common\"\n#include \"{stage}\"\n{common}{body}", []);
        // Searches the expanded code, so names tested in includes become keywords too. Their order
        // of first appearance sets their bits.
        foreach (Match test in KeywordTest().Matches(code))
        {
            if (!_source.Keywords.Contains(test.Groups[1].Value))
                _source.Keywords.Add(test.Groups[1].Value);
        }
        return code;
    }

    /// <summary>
    /// Puts in each include once per stage, where it first appears, and drops repeats. The name is
    /// added before the recursion, so files that include each other come to an end.
    /// </summary>
    private string Expand(string code, HashSet<string> included) =>
        IncludeLine()
            .Replace(code, match =>
            {
                string name = match.Groups[1].Value;
                return included.Add(name)
                    ? Expand(ShaderLibrary.FindInclude(name) ?? throw Fault($"there is no include '{name}'"), included)
                    : "";
            });

    /// <summary>
    /// The invariant culture keeps the point as decimal sign on every machine.
    /// </summary>
    private float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw Fault($"'{word}' is not a number");

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand inside expressions.
    /// During Finish the line is the last of the text.
    /// </summary>
    private InvalidDataException Fault(string what) => new($"Shader '{_source.Name}', line {_line}: {what}.");

    /// <summary>The state and code of a pass, or those before the first pass, which all passes share.</summary>
    private sealed class Section(PassState state)
    {
        public PassState State => state;
        public StringBuilder Common { get; } = new();
        public StringBuilder Vertex { get; } = new();
        public StringBuilder Fragment { get; } = new();
    }
}
