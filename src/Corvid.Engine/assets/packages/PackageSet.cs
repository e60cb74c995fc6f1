namespace CorvidEngine;

/// <summary>
/// Packages that can refer to one another. The game has one set; the content builder checks its output in another,
/// with its own way to find packages and to report faults.
/// </summary>
public class PackageSet
{
    private readonly List<ResourcePackage> _open = [];

    internal static PackageSet Game { get; } = CreateGameSet();

    internal IReadOnlyList<ResourcePackage> Open => _open;

    /// <summary>Whether loading may have effects on the running game.</summary>
    internal bool RunsHooks => this == Game;

    public ResourcePackage Add(PackageArchive archive)
    {
        var package = new ResourcePackage(archive, this);
        _open.Add(package);
        if (RunsHooks && package.SceneNames.Count > 0)
            SceneManager.AddSource(package);
        return package;
    }

    /// <summary>Closes every package and destroys what was loaded from it.</summary>
    public void UnloadAll()
    {
        while (_open is [.., var last])
            last.Unload(destroyLoadedObjects: true);
    }

    /// <summary>Hears every fault, which already names its file and place.</summary>
    protected internal virtual void Report(string fault) => EngineLog.Error(fault);

    /// <summary>Hears what a file holds that the engine leaves out, such as a feature of a model that it cannot draw.</summary>
    protected internal virtual void Warn(string warning) => EngineLog.Warning(warning);

    /// <summary>Hears a warning about a file of the named package; by default as any other.</summary>
    protected internal virtual void Warn(string package, string warning) => Warn(warning);

    /// <summary>Hears what a file turned out to be, which matters to those who build it; a game has no use for it.</summary>
    protected internal virtual void Note(string note) { }

    /// <summary>What faults call a file of a package.</summary>
    protected internal virtual string Describe(string package, string path) => $"{package}/{path}";

    /// <summary>The package that another refers to. Of two with one name, the later counts.</summary>
    protected virtual ResourcePackage? Find(string name, ResourcePackage referrer) =>
        _open.FindLast(package => package.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    internal void Remove(ResourcePackage package)
    {
        _open.Remove(package);
        if (RunsHooks)
            SceneManager.RemoveSource(package);
    }

    internal EngineObject Resolve(ResourcePackage referrer, string reference, Type type)
    {
        (string packageName, string? assetName) = reference.Split(':', 2) switch
        {
            [var first, var second] => (first, second),
            _ when reference.EndsWith(ResourcePackage.Ending) => (reference, null),
            _ => (referrer.Name, reference),
        };
        ResourcePackage package = (packageName == referrer.Name ? referrer : Find(packageName, referrer))
            ?? throw new AssetException($"The package '{packageName}' is missing or not loaded.");

        assetName ??= package.AssetNames.FirstOrDefault("");
        return package.Load(assetName, type).OrNull()
            ?? throw new AssetException(
                package.IsReading(assetName, type) ? $"'{reference}' is part of a cycle."
                : package.IsBroken(assetName, type)
                    ? $"The {type.Name} '{assetName}' in {package.Name} cannot be read, as its own fault says."
                : $"There is no {type.Name} '{assetName}' in {package.Name}."
            );
    }

    private static PackageSet CreateGameSet()
    {
        var set = new PackageSet();
        Engine.Stopped += set.UnloadAll;
        return set;
    }
}
