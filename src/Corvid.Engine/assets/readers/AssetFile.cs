namespace CorvidEngine;

/// <summary>A file of a package as its <see cref="AssetReader"/> sees it. Do not keep it after the read.</summary>
public sealed class AssetFile
{
    /// <summary>The settings of "button.png" stand beside it in "button.png.settings.json".</summary>
    public const string SettingsEnding = ".settings.json";

    private readonly ResourcePackage _package;
    private readonly PackageEntry _entry;
    private readonly LoadedFile _loaded;
    private StoredValue? _json;

    internal AssetFile(ResourcePackage package, PackageEntry entry, byte[] bytes, LoadedFile loaded) =>
        (_package, _entry, Bytes, _loaded) = (package, entry, bytes, loaded);

    /// <summary>The file's name as written, without folders and ending. An unnamed main asset gets this name.</summary>
    public string Name => _entry.FileName;

    /// <summary>The path inside the package, with its ending.</summary>
    public string Path => _entry.Path;

    public byte[] Bytes { get; }
    public string Text => Utf8Text.Decode(Bytes);

    /// <summary>The file as JSON: <c>file.Json.Fill(new Material())</c> sets fields and resolves references.</summary>
    public StoredValue Json => _json ??= Parse(Bytes, Path);

    /// <summary>The settings file beside it, if there is one.</summary>
    public StoredValue? Settings =>
        _package.ReadSettings(_entry) is { } bytes ? Parse(bytes, Path + SettingsEnding) : null;

    /// <summary>False while the content builder only checks the file.</summary>
    internal bool RunsHooks => _package.Set.RunsHooks;

    /// <summary>The settings file as a record, which keeps its defaults when there is none.</summary>
    public T ReadSettings<T>()
        where T : class, new() => Settings?.Fill(new T()) ?? new T();

    /// <summary>Adds a further asset of this file, such as a sprite or a clip. It is found by the name it has now.</summary>
    public T AddSubAsset<T>(T asset)
        where T : EngineObject
    {
        _loaded.AddSubAsset(asset);
        return asset;
    }

    /// <summary>Makes the main asset known before it is filled in, so that what it refers to may refer back to it.</summary>
    public void Publish(EngineObject main) => _loaded.SetMain(main);

    /// <inheritdoc cref="Resolve(string, Type)"/>
    public T Resolve<T>(string reference)
        where T : EngineObject => (T)Resolve(reference, typeof(T));

    /// <summary>
    /// Loads "name" from this package, or "other.ab:name" or the main asset "other.ab" from a loaded one. Throws an
    /// <see cref="AssetException"/> when there is no such asset.
    /// </summary>
    public EngineObject Resolve(string reference, Type type) => _package.Set.Resolve(_package, reference, type);

    /// <summary>Reports a fault that does not end the read.</summary>
    public void Fault(string message) => _package.Report(Path, message);

    /// <summary>Reports what the file holds that is left out, such as a feature that the engine cannot draw.</summary>
    public void Warn(string message) => _package.Warn(Path, message);

    /// <summary>Tells those who build the package what the file turned out to be, such as a model's size.</summary>
    public void Note(string message) => _package.Note(Path, message);

    /// <summary>
    /// Reads a file that this one names by a relative path, such as a model's buffer or image beside it. Throws an
    /// <see cref="AssetException"/> for a path that leads out of the package or a file that it lacks.
    /// </summary>
    public byte[] ReadBeside(string relativePath)
    {
        string path = Uri.UnescapeDataString(relativePath).Replace('\\', '/');
        List<string> steps = [.. Path.Split('/')[..^1]];
        bool escapes = path.StartsWith('/') || path.Contains(':');
        foreach (string step in path.Split('/'))
        {
            if (step == ".." && steps.Count == 0)
                escapes = true;
            else if (step == "..")
                steps.RemoveAt(steps.Count - 1);
            else if (step is not ("" or "."))
                steps.Add(step);
        }
        if (escapes)
            throw new AssetException($"'{relativePath}' lies outside the package.");

        return _package.ReadFile(string.Join('/', steps))
            ?? throw new AssetException($"'{relativePath}' is not in the package {_package.Name}.");
    }

    private StoredValue Parse(byte[] bytes, string path) =>
        StoredValue.Parse(
            bytes,
            new StoredScope(_package.Set.Describe(_package.Name, path), _package.Set.Report) { File = this }
        );
}
