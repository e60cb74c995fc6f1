namespace CorvidEngine;

/// <summary>
/// An open ".ab" file: named assets and scenes. An asset is read when it is first asked for and shared from then on;
/// destroying it releases it, and the next load reads it again. Whoever opens a package unloads it.
/// </summary>
public sealed partial class ResourcePackage : ISceneSource
{
    public const string Ending = ".ab";

    private readonly PackageEntry[] _entries;
    private readonly Dictionary<string, PackageEntry> _entriesByName;
    private PackageArchive? _archive;

    internal ResourcePackage(PackageArchive archive, PackageSet set)
    {
        (_archive, Set, Name) = (archive, set, archive.Name);
        _entries = [.. archive.Paths.Select(path => new PackageEntry(path))];
        _entriesByName = new Dictionary<string, PackageEntry>(_entries.Length);
        for (int index = _entries.Length - 1; index >= 0; index--)
        {
            PackageEntry entry = _entries[index];
            entry.Namesake = _entriesByName.GetValueOrDefault(entry.Name);
            _entriesByName[entry.Name] = entry;
        }
        SceneNames = [.. _entries.Where(entry => entry.IsScene).Select(entry => entry.FileName)];
    }

    /// <summary>The name that it was built under, such as "ui/common.ab", wherever its file lies.</summary>
    public string Name { get; }

    public bool IsLoaded => _archive is not null;

    /// <summary>In lower case and in a stable order, the main asset first.</summary>
    public IReadOnlyList<string> AssetNames =>
        field ??= [.. _entries.Where(entry => !entry.IsScene).Select(entry => entry.Name).Distinct()];

    /// <summary>The scenes that <see cref="SceneManager"/> can load while the package is open.</summary>
    public IReadOnlyList<string> SceneNames { get; }

    internal PackageSet Set { get; }
    internal IReadOnlyList<PackageEntry> Entries => _entries;

    /// <summary>A file that is missing or is no package gives null and a warning.</summary>
    public static ResourcePackage? LoadFromFile(string path) => Adopt(TryOpen(path, () => File.ReadAllBytes(path)));

    /// <summary>The package keeps the array. Bytes that are no package give null and a warning.</summary>
    public static ResourcePackage? LoadFromBytes(byte[] bytes) => Adopt(TryOpen("in memory", () => bytes));

    public static LoadRequest<ResourcePackage?> LoadFromFileAsync(string path) =>
        LoadRequest<ResourcePackage?>.Start(() => TryOpen(path, () => File.ReadAllBytes(path)), Adopt);

    /// <summary>Closes the package. Objects that are kept stay usable until nothing reaches them and they are swept.</summary>
    public void Unload(bool destroyLoadedObjects)
    {
        if (!IsLoaded)
            return;

        _archive = null;
        Set.Remove(this);
        foreach (PackageEntry entry in _entries)
        {
            if (destroyLoadedObjects)
                entry.Loaded?.DestroyAssets();
            UnusedAssets.Disown(entry);
        }
    }

    /// <summary>Reads every asset and scene, so that all their faults are reported.</summary>
    public void Check()
    {
        foreach (PackageEntry entry in _entries)
        {
            for (PackageEntry? other = entry.Namesake; other is not null; other = other.Namesake)
            {
                if (other.Reader == entry.Reader)
                    Report(other.Path, $"It has the same name and kind as {entry.Path}.");
            }

            if (!entry.IsScene)
                Read(entry);
            else
                Array.ForEach(BuildScene(entry) ?? [], EngineObject.DestroyImmediate);
        }
    }

    bool ISceneSource.Contains(string name) => FindScene(name) is not null;

    IReadOnlyList<GameObject> ISceneSource.Build(string name) =>
        (FindScene(name) is { } entry ? BuildScene(entry) : null)
        ?? throw new AssetException($"The scene '{name}' could not be read from {Name}.");

    internal void Report(string path, string message) => Set.Report($"{Set.Describe(Name, path)}: {message}");

    internal void Warn(string path, string message) => Set.Warn(Name, $"{Set.Describe(Name, path)}: {message}");

    internal void Note(string path, string message) => Set.Note($"{Set.Describe(Name, path)}: {message}");

    /// <summary>Any file that the package holds, asset or not; null for one that it lacks.</summary>
    internal byte[]? ReadFile(string path) => _archive?.Read(path);

    internal byte[]? ReadSettings(PackageEntry entry) => _archive?.Read(entry.Path + AssetFile.SettingsEnding);

    private static ResourcePackage? Adopt(PackageArchive? archive) =>
        archive is null ? null : PackageSet.Game.Add(archive);

    private static PackageArchive? TryOpen(string where, Func<byte[]> read)
    {
        try
        {
            return new PackageArchive(read());
        }
        catch (Exception error)
        {
            EngineLog.Warning($"The package {where} could not be opened: {error.Message}");
            return null;
        }
    }

    private PackageEntry? FindScene(string name) =>
        Array.Find(_entries, entry =>
            entry.IsScene
            && (entry.Name == Normalize(name) || entry.FileName.Equals(name, StringComparison.OrdinalIgnoreCase))
        );

    private GameObject[]? BuildScene(PackageEntry entry)
    {
        try
        {
            return _archive?.Read(entry.Path) is { } bytes
                ? new TreeReader(new AssetFile(this, entry, bytes, new LoadedFile())).ReadScene()
                : null;
        }
        catch (Exception error)
        {
            Report(entry.Path, error.Message);
            return null;
        }
    }
}
