/*
 * Groups the files of the tree by package and turns each group into archive bytes, in ordinal
 * order of the package names. Arrange settles the order of the files, then Pack reuses or writes
 * the archive. That order is part of the cache key, so another main file gives another archive.
 */
namespace Corvid.Content;

/// <summary>Sorts the built files into packages, each with its main asset first.</summary>
internal sealed class Packer(BuildCache cache, BuildLog log)
{
    private const string SettingsFile = "package.json";

    public List<BuiltPackage> Pack(ContentTree tree) =>
        [
            .. tree
                .Files.Where(file => file.Package is not null)
                .GroupBy(file => file.Package ?? "")
                .OrderBy(group => group.Key, StringComparer.Ordinal)
                .Select(group => Pack(group.Key, Arrange(group.Key, [.. group]))),
        ];

    /// <summary>
    /// Cuts at the first dot, so "hero.template.json" gives "hero".
    /// </summary>
    private static string FileNameOf(ContentFile file) => Path.GetFileName(file.Path).Split('.')[0];

    private List<ContentFile> Arrange(string package, List<ContentFile> files)
    {
        var settings = new PackageSettings();
        ContentFile? settingsFile = files.Find(file => file.PathInPackage == SettingsFile);
        if (settingsFile is not null)
        {
            // The settings guide the packing and are not packed themselves. A fault in them is
            // logged and the packing goes on with what was filled in.
            files.Remove(settingsFile);
            log.Guard(settingsFile.Origin, () =>
                StoredValue.Parse(settingsFile.Bytes, settingsFile.Origin, log.Fault).Fill(settings)
            );
        }

        // Without a setting, a package "ui/hero.ab" looks for "hero". Only a main file that was
        // asked for by name must exist.
        string main = settings.Main ?? Path.GetFileNameWithoutExtension(package);
        if (settings.Main is not null && !files.Exists(IsMain))
            log.Fault($"{settingsFile?.Origin}: Main: The package has no file '{main}'.");

        // Of several files with the main name, or with none, the one that can be placed in a scene leads.
        return [.. files.OrderByDescending(IsMain).ThenBy(file => Rank(file.Path))];

        bool IsMain(ContentFile file) =>
            file.PathInPackage == main || FileNameOf(file).Equals(main, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Decides between files that match the main name equally: of hero.png, hero.glb and
    /// hero.template.json, the template leads, then the model. The sort is stable, so equal ranks
    /// keep the order of the tree.
    /// </summary>
    private static int Rank(string path) =>
        path.EndsWith(".template.json") ? 0
        : path.EndsWith(".glb") || path.EndsWith(".gltf") ? 1
        : 2;

    private BuiltPackage Pack(string name, List<ContentFile> files)
    {
        string key = BuildCache.Hash([
            name,
            .. files.Select(file => $"{file.PathInPackage} {BuildCache.Hash(file.Bytes)}"),
        ]);
        // The key already covers the name and the bytes of each file, so the record has no inputs
        // and the fingerprint function is not called.
        if (cache.Find(key, _ => null) is { Outputs: [var known] })
            return new BuiltPackage(name, known.Bytes, files);

        log.Rebuilding(name);
        byte[] bytes = PackageArchive.Write(name, [.. files.Select(file => (file.PathInPackage, file.Bytes))]);
        cache.Store(key, new BuildRecord { Outputs = { (name, bytes) } });
        return new BuiltPackage(name, bytes, files);
    }

    private sealed class PackageSettings
    {
        public string? Main;
    }
}
