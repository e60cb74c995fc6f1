/*
 * Checks the built packages by loading them, and learns on the way which package needs which.
 * Check first takes each package's result from the cache or opens the package; during that
 * reading, Find adds to the Dependencies of the package that refers. The tests for cycles and the
 * new records follow the whole loop, because both walk the dependencies of other packages too.
 * Records are stored only when the shared log holds no fault.
 */
namespace Corvid.Content;

/// <summary>
/// Reads the packages with the game's own loader, which reports their faults and shows what each refers to. A package
/// is not read again while it and all that it reaches are unchanged; the warnings that its files gave are then repeated
/// from the record of its last check.
/// </summary>
internal sealed class PackageChecker(List<BuiltPackage> packages, BuildCache cache, BuildLog log) : PackageSet
{
    private readonly Dictionary<string, ResourcePackage> _opened = [];
    private readonly Dictionary<string, List<string>> _warnings = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The key holds the layer settings and the package's own fingerprint; the record's inputs hold
    /// the fingerprints of what it reaches. A reached package that is gone gives null, which
    /// matches no stored value, so the package is read again.
    /// </summary>
    public void Check(ContentSettings settings)
    {
        string layers = StoredJson.Write(settings.Layers);
        List<BuiltPackage> read = [];
        foreach (BuiltPackage package in packages)
        {
            if (cache.Find(layers + package.Fingerprint, name => Named(name)?.Fingerprint) is { } known)
            {
                package.Dependencies.UnionWith(known.Outputs.Select(output => output.Path));
                known.Warnings.ForEach(log.Warning);
                continue;
            }

            OpenOnce(package).Check();
            read.Add(package);
        }
        // This may open the built-in package, so it comes before UnloadAll.
        CheckFirstScene(settings.FirstScene);
        UnloadAll();
        packages.ForEach(CheckDependencies);

        // A fault from any earlier step counts as well. Without a record, the packages read here
        // are read again by the next build, which so reports their faults again.
        if (log.HasFaults)
            return;
        foreach (BuiltPackage package in read)
            cache.Store(layers + package.Fingerprint, Record(package));
    }

    protected override void Report(string fault) => log.Fault(fault);

    // Only the packages read anew get here, so these are the models that this build made or changed.
    protected override void Note(string note) => log.Model(note);

    protected override void Warn(string warning) => log.Warning(warning);

    protected override void Warn(string package, string warning)
    {
        log.Warning(warning);
        List<string> warnings = _warnings.TryGetValue(package, out List<string>? known)
            ? known
            : _warnings[package] = [];
        if (!warnings.Contains(warning))
            warnings.Add(warning);
    }

    /// <summary>
    /// Names the source that a packed file came from, and falls back on the base's wording when the
    /// package or the path is not among those built.
    /// </summary>
    protected override string Describe(string package, string path) =>
        Named(package)?.Files.FirstOrDefault(file => file.PathInPackage == path)?.Origin
        ?? base.Describe(package, path);

    protected override ResourcePackage? Find(string name, ResourcePackage referrer)
    {
        // Names match without regard to case, but the dependency is entered under the package's
        // own spelling. A reference within one package is not a dependency.
        if (Named(name) is not { } package)
            return null;

        if (package.Name != referrer.Name)
            Named(referrer.Name)?.Dependencies.Add(package.Name);
        return OpenOnce(package);
    }

    private BuiltPackage? Named(string name) =>
        packages.Find(package => package.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Keeps one opened package per name, so one that was first opened by a reference is reused
    /// when the loop in Check comes to it.
    /// </summary>
    private ResourcePackage OpenOnce(BuiltPackage package) =>
        _opened.GetValueOrDefault(package.Name) ?? (_opened[package.Name] = Add(new PackageArchive(package.Bytes)));

    private void CheckFirstScene(string scene)
    {
        if (
            scene != ""
            && Named(InstalledData.PackageName) is { } builtIn
            && !((ISceneSource)OpenOnce(builtIn)).Contains(scene)
        )
            log.Fault($"{ContentSettings.FileName}: FirstScene: There is no scene '{scene}' in {builtIn.Name}.");
    }

    private void CheckDependencies(BuiltPackage package)
    {
        // The client counts references on packages, so those of a cycle would never be unloaded.
        if (Reached(package).Contains(package))
            log.Fault(
                $"{package.Name}: It depends on itself by way of {string.Join(", ", package.Dependencies.Where(LeadsBack))}."
            );
        if (package.Name == InstalledData.PackageName && package.Dependencies.Count > 0)
            log.Fault(
                $"{package.Name}: It is read before any other package, so it cannot refer to {package.Dependencies.Min}."
            );

        bool LeadsBack(string name) => Named(name) is { } next && Reached(next).Contains(package);
    }

    /// <summary>
    /// The start is not put in the set beforehand, so it is there only if some dependency leads
    /// back: with A needing B and B needing A, the result for A is B and A. Add both tests and
    /// marks, so each package is pushed at most once and a cycle ends.
    /// </summary>
    private HashSet<BuiltPackage> Reached(BuiltPackage start)
    {
        var reached = new HashSet<BuiltPackage>(ReferenceEqualityComparer.Instance);
        var waiting = new Stack<BuiltPackage>([start]);
        while (waiting.TryPop(out BuiltPackage? package))
        {
            foreach (BuiltPackage next in package.Dependencies.Select(Named).OfType<BuiltPackage>().Where(reached.Add))
                waiting.Push(next);
        }
        return reached;
    }

    /// <summary>
    /// If A needs B and B needs C, the record of A has B and C as inputs but only B as an output. A
    /// change in C therefore makes A be read again, while Check restores just the direct
    /// dependencies from the output names, whose bytes are empty.
    /// </summary>
    private BuildRecord Record(BuiltPackage package)
    {
        var record = new BuildRecord();
        foreach (BuiltPackage reached in Reached(package))
            record.Inputs[reached.Name] = reached.Fingerprint;
        record.Outputs.AddRange(package.Dependencies.Select(name => (name, Array.Empty<byte>())));
        record.Warnings.AddRange(_warnings.GetValueOrDefault(package.Name) ?? []);
        return record;
    }
}
