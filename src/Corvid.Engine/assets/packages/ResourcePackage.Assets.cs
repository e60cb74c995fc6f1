namespace CorvidEngine;

public sealed partial class ResourcePackage
{
    private const int DeepestReferenceChain = 200;

    [ThreadStatic]
    private static int s_readDepth;

    public bool Contains(string name) => _entriesByName.ContainsKey(Normalize(name));

    /// <inheritdoc cref="Load(string, Type)"/>
    public T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <summary>
    /// The asset of a name, in any case, and a type; null when there is none. A sub-asset is found by its file's name,
    /// by its own, or by both as "file#own".
    /// </summary>
    public EngineObject? Load(string name, Type type)
    {
        int mark = name.IndexOf('#');
        string? subName = mark < 0 ? null : name[(mark + 1)..];
        PackageEntry? first = _entriesByName.GetValueOrDefault(Normalize(mark < 0 ? name : name[..mark]));
        for (PackageEntry? entry = first; entry is not null; entry = entry.Namesake)
        {
            if (
                entry.Reader.MayGive(type)
                && Read(entry) is { } file
                && (subName is null ? file.Find(name, type) : file.FindSubAsset(subName, type)) is { } asset
            )
                return asset;
        }
        return FindSubAsset(name, type);
    }

    public T[] LoadAll<T>()
        where T : EngineObject => [.. LoadAll(typeof(T)).Cast<T>()];

    /// <summary>Every asset and sub-asset of a type, in the order of the asset names.</summary>
    public EngineObject[] LoadAll(Type type) =>
        [.. Giving(type).SelectMany(entry => Read(entry)?.LiveAssets ?? []).Where(type.IsInstanceOfType)];

    public LoadRequest<T?> LoadAsync<T>(string name)
        where T : EngineObject =>
        UnpackThen(Giving(typeof(T)).Where(entry => entry.Name == Normalize(name)), () => Load<T>(name));

    public LoadRequest<T[]> LoadAllAsync<T>()
        where T : EngineObject => UnpackThen(Giving(typeof(T)), LoadAll<T>);

    // Only a file that could give the type counts: a template may share its name with the sound that it plays.
    internal bool IsReading(string name, Type type) =>
        Array.Exists(_entries, entry =>
            entry.Name == Normalize(name) && entry.Reader.MayGive(type) && entry.Loaded is { IsComplete: false }
        );

    internal bool IsBroken(string name, Type type) =>
        Array.Exists(_entries, entry => entry.Name == Normalize(name) && entry.Reader.MayGive(type) && entry.IsBroken);

    private static string Normalize(string name) => name.ToLowerInvariant().Replace('/', '.');

    private IEnumerable<PackageEntry> Giving(Type type) => _entries.Where(entry => entry.Reader.MayGive(type));

    private EngineObject? FindSubAsset(string name, Type type)
    {
        foreach (PackageEntry entry in _entries)
        {
            if (
                entry.Reader.Kinds.Length > 1
                && entry.Reader.MayGive(type)
                && Read(entry)?.FindSubAsset(name, type) is { } asset
            )
                return asset;
        }
        return null;
    }

    /// <summary>Unpacks files on a worker thread, then makes their assets on the main one.</summary>
    private LoadRequest<T> UnpackThen<T>(IEnumerable<PackageEntry> entries, Func<T> result)
    {
        PackageEntry[] wanted = [.. entries.Where(entry => entry.Loaded is null)];
        PackageArchive? archive = _archive;
        return LoadRequest<T>.Start(
            () => Array.ConvertAll(wanted, entry => TryUnpack(archive, entry)),
            unpacked =>
            {
                foreach ((PackageEntry entry, byte[]? bytes) in wanted.Zip(unpacked))
                    Read(entry, bytes);
                return result();
            }
        );
    }

    private static byte[]? TryUnpack(PackageArchive? archive, PackageEntry entry)
    {
        try
        {
            return archive?.Read(entry.Path);
        }
        catch (Exception)
        {
            // The main thread meets the same fault, and reports it.
            return null;
        }
    }

    private LoadedFile? Read(PackageEntry entry, byte[]? unpacked = null)
    {
        if (entry.Loaded is { } known && (!known.IsComplete || known.Main.IsAlive()))
            return known;
        if (_archive is null || entry.IsBroken)
            return null;

        UnusedAssets.Disown(entry);
        LoadedFile file = entry.Loaded = new LoadedFile();
        try
        {
            if (++s_readDepth > DeepestReferenceChain)
                throw new AssetException("The chain of references that leads here is too long.");

            EngineObject main = entry.Reader.Read(
                new AssetFile(this, entry, unpacked ?? _archive.Read(entry.Path) ?? [], file)
            );
            if (main.Name == "")
                main.Name = entry.FileName;
            file.SetMain(main);
            file.IsComplete = true;
            return file;
        }
        catch (Exception error)
        {
            Report(entry.Path, error.Message);
            file.DestroyAssets();
            (entry.Loaded, entry.IsBroken) = (null, true);
            return null;
        }
        finally
        {
            s_readDepth--;
        }
    }
}
