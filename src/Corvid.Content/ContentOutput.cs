namespace Corvid.Content;

/// <summary>Everything that a build is about to write, as a <see cref="FinalStep"/> sees it.</summary>
public sealed class ContentOutput
{
    /// <summary>The folder of the read-only data that ships with the program.</summary>
    public const string Installed = "installed";

    /// <summary>The folder that the content server serves.</summary>
    public const string Cdn = "cdn";

    private readonly SourceFolder _sources;
    private readonly Action<string> _report;

    internal ContentOutput(SourceFolder sources, ContentTree tree, IReadOnlyList<BuiltPackage> packages)
    {
        (_sources, _report, Settings) = (sources, tree.Fault, tree.Settings);
        Packages = [.. packages.Where(package => package.Name != InstalledData.PackageName)];

        foreach (ContentFile file in tree.Files.Where(file => file.Package is null))
            Files[file.Path] = file.Bytes;
        foreach (BuiltPackage package in packages.Except(Packages))
            Files[$"{Installed}/{package.Name}"] = package.Bytes;
        foreach (BuiltPackage package in Packages)
        {
            Files[$"{Cdn}/{Settings.ServerFolder ?? Settings.Platform}/{package.Name}"] = package.Bytes;
            if (Settings.Ships(package.Name))
                Files[$"{Installed}/{Settings.Platform}/{package.Name}"] = package.Bytes;
        }
    }

    public ContentSettings Settings { get; }

    /// <summary>The studio's key that signs what the content server is given; null for an unsigned build.</summary>
    public ReleaseSigner? Signer { get; init; }

    /// <summary>The packages that the client loads by name, the manifest's among them and the built-in one not.</summary>
    public IReadOnlyList<BuiltPackage> Packages { get; }

    /// <summary>The bytes by path, such as "cdn/Linux/ui.ab". A step may add, replace and remove entries.</summary>
    public SortedDictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>A JSON source by its path from the top of the sources; null when there is none.</summary>
    public StoredValue? ReadSource(string path) =>
        _sources.Contains(path) ? StoredValue.Parse(_sources.Read(path), path, _report) : null;

    /// <summary>Reports a fault, which should begin with the file that it is in.</summary>
    public void Fault(string fault) => _report(fault);
}
