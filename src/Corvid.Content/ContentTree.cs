namespace Corvid.Content;

/// <summary>The files that are left once the steps have run, laid out as the sources are.</summary>
public sealed class ContentTree(ContentSettings settings, Action<string> report)
{
    private readonly SortedDictionary<string, ContentFile> _files = new(StringComparer.Ordinal);

    public ContentSettings Settings => settings;

    /// <summary>A snapshot, in order of their paths.</summary>
    public IReadOnlyList<ContentFile> Files => [.. _files.Values];

    /// <summary>Adds a file such as "packages/config.ab/lookup.bytes". Its faults will be laid at the origin's door.</summary>
    public void Add(string path, byte[] bytes, string origin)
    {
        var file = new ContentFile(path, bytes, origin);
        if (!ContentFile.HasDestination(path))
            Fault($"{origin}: '{path}' is not in builtin.ab, packages, installed or cdn.");
        else if (!_files.TryAdd(path, file))
            Fault($"{origin}: '{path}' also comes from {_files[path].Origin}.");
    }

    /// <summary>Reports a fault, which should begin with the file that it is in.</summary>
    public void Fault(string fault) => report(fault);
}
