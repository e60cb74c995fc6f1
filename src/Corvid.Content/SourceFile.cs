using System.Text;

namespace Corvid.Content;

/// <summary>
/// One source as its <see cref="ContentStep"/> sees it. A path given to it starts from the source's own folder, or from
/// the top of the sources when it begins with "/".
/// </summary>
public sealed class SourceFile
{
    private readonly SourceFolder _sources;
    private readonly int _endingLength;
    private StoredValue? _json;

    internal SourceFile(SourceFolder sources, string path, int endingLength)
    {
        (_sources, Path, _endingLength) = (sources, path, endingLength);
        Bytes = sources.Read(path);
    }

    /// <summary>From the top of the sources, such as "packages/ui/common.ab/button.picture.json".</summary>
    public string Path { get; }

    /// <summary>The file's name without folders and without the step's ending.</summary>
    public string Name => System.IO.Path.GetFileName(Path[..^_endingLength]);

    public byte[] Bytes { get; }
    public string Text => Utf8Text.Decode(Bytes);

    /// <summary>The file as JSON. Reading it into fields reports each fault with its place.</summary>
    public StoredValue Json => _json ??= StoredValue.Parse(Bytes, Path, Faults.Add);

    internal BuildRecord Record { get; } = new();
    internal List<string> Faults { get; } = [];

    /// <summary>Emits a file beside the source, with the same name and another ending, such as ".png".</summary>
    public void Emit(string ending, byte[] bytes) => EmitAt(Name + ending, bytes);

    /// <inheritdoc cref="Emit(string, byte[])"/>
    public void Emit(string ending, string text) => Emit(ending, Encoding.UTF8.GetBytes(text));

    /// <summary>Emits a file as if it were a source at that path: "/packages/data.ab/x.bytes", "/installed/x.txt".</summary>
    public void EmitAt(string path, byte[] bytes) => Record.Outputs.Add((Locate(path), bytes));

    /// <summary>Reads another source, whose changes will build this one again.</summary>
    public byte[] Read(string path) => _sources.Read(DependOn(Locate(path)));

    /// <summary>Whether there is such a source; its coming or going will build this one again.</summary>
    public bool Has(string path) => _sources.Contains(DependOn(Locate(path)));

    /// <inheritdoc cref="Read"/>
    public StoredValue ReadJson(string path) => StoredValue.Parse(Read(path), Locate(path), Faults.Add);

    /// <summary>The sources in and below a folder, in order, as paths that <see cref="Read"/> takes.</summary>
    public IEnumerable<string> List(string folder) =>
        _sources.Under(DependOn((Locate(folder) + "/").TrimStart('/'))).Select(path => "/" + path);

    /// <summary>Reports a fault and goes on. The place is a line, a row or the like.</summary>
    public void Fault(string message, string? place = null) =>
        Faults.Add(place is null ? $"{Path}: {message}" : $"{Path}: {place}: {message}");

    private string DependOn(string input)
    {
        Record.Inputs[input] = _sources.Fingerprint(input);
        return input;
    }

    private string Locate(string path)
    {
        List<string> steps = path.StartsWith('/') ? [] : [.. Path.Split('/')[..^1]];
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == ".." && steps.Count == 0)
                throw new AssetException($"'{path}' leads out of the sources.");
            if (step == "..")
                steps.RemoveAt(steps.Count - 1);
            else if (step != ".")
                steps.Add(step);
        }
        return string.Join('/', steps);
    }
}
