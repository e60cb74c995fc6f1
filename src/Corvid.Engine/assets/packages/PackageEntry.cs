namespace CorvidEngine;

/// <summary>A file of a package, and what has been loaded from it.</summary>
internal sealed class PackageEntry
{
    private readonly int _stemLength;

    public PackageEntry(string path)
    {
        (Reader, int endingLength) = AssetReaders.For(path);
        Path = path;
        _stemLength = path.Length - endingLength;
        Name = string.Create(_stemLength, path, static (name, source) =>
        {
            source.AsSpan(0, name.Length).ToLowerInvariant(name);
            name.Replace('/', '.');
        });
    }

    public string Path { get; }

    /// <summary>The asset name: the path without its ending, in lower case, with dots for slashes.</summary>
    public string Name { get; }

    /// <summary>The name as written, without folders and ending.</summary>
    public string FileName => Path[(Path.LastIndexOf('/') + 1).._stemLength];

    public AssetReader Reader { get; }
    public bool IsScene => Reader is SceneReader;

    /// <summary>The next file with the same asset name, such as a material beside its texture.</summary>
    public PackageEntry? Namesake { get; set; }

    public LoadedFile? Loaded { get; set; }

    /// <summary>Set once a read has failed, so that the fault is reported once.</summary>
    public bool IsBroken { get; set; }
}
