using System.Reflection;

namespace Corvid.Content;

/// <summary>
/// Turns a folder of readable sources into installed data and the content server's files. Builds into one folder take
/// turns, across processes too, and one that finds a fault leaves the output as it was.
/// </summary>
public static class ContentBuilder
{
    private static readonly Assembly[] Tools =
    [
        typeof(Engine).Assembly,
        Assembly.Load("Corvid.Client"),
        typeof(ContentBuilder).Assembly,
    ];

    /// <summary>Call it on the engine's thread if the engine is running: the check makes and destroys templates.</summary>
    /// <param name="partial">
    /// Whether the sources are a part of a game, such as a test's, whose tables may name packages, assets and rows that
    /// come from elsewhere; the names in a whole game's tables must all be found among what it builds.
    /// </param>
    /// <param name="signer">
    /// The studio's key, which signs the update list and its packages; without one the content server's files are
    /// unsigned, and only a client whose installed settings name no key takes them.
    /// </param>
    public static BuildResult Build(
        string sourceFolder,
        string outputFolder,
        Action<string>? progress = null,
        bool partial = false,
        ReleaseSigner? signer = null
    )
    {
        outputFolder = Path.GetFullPath(outputFolder);
        if (Holds(sourceFolder, outputFolder))
            return new BuildResult(outputFolder, [$"{outputFolder}: The output cannot lie among the sources."], []);

        Array.ForEach(Tools, TypeRegistry.Register);
        string toolVersion = string.Join(' ', Tools.Select(tool => tool.ManifestModule.ModuleVersionId));
        using var output = new OutputFolder(outputFolder);
        var sources = new SourceFolder(sourceFolder);
        string state = BuildCache.Hash(
            toolVersion,
            sources.Stamp,
            partial ? "partial" : "whole",
            signer?.PublicKey ?? "unsigned"
        );
        if (output.IsUpToDate(state))
            return new BuildResult(outputFolder, [], []) { Warnings = output.Warnings };

        var log = new BuildLog(progress);
        var cache = new BuildCache(output.CacheFolder, toolVersion);
        if (Assemble(sources, cache, log, partial, signer) is { } built)
        {
            output.Replace(built.Files, state, log.Warnings);
            cache.DropUnused();
            progress?.Invoke($"Built {built.Packages.Count} packages and {built.Files.Count} files in {outputFolder}");
            // A model made in other units, or scaled twice, shows here before anyone meets it in the game.
            if (log.Models.Count > 0)
                progress?.Invoke($"The models read anew, as drawn:\n  {string.Join("\n  ", log.Models)}");
        }
        return new BuildResult(outputFolder, log.Faults, log.Rebuilt) { Warnings = log.Warnings, Models = log.Models };
    }

    private static ContentOutput? Assemble(
        SourceFolder sources,
        BuildCache cache,
        BuildLog log,
        bool partial,
        ReleaseSigner? signer
    )
    {
        var tree = new ContentTree(ReadSettings(sources, log), log.Fault);
        StartupFiles.AddSettings(tree);
        new StepRunner(sources, cache, log).Run(tree);
        foreach (SummaryStep step in TypeRegistry.CreateAll<SummaryStep>())
            log.Guard(step.GetType().Name, () => step.Run(tree));

        List<BuiltPackage> packages = new Packer(cache, log).Pack(tree);
        TableReferences? references = null;
        if (!partial)
            log.Guard(nameof(TableReferences), () =>
                (references = new TableReferences(sources, packages, log)).Check()
            );
        new PackageChecker(packages, cache, log).Check(tree.Settings);
        if (references is not null)
            log.Guard(nameof(TableReferences), references.NoteBodyScales);
        if (log.HasFaults)
            return null;

        var output = new ContentOutput(sources, tree, [.. packages, StartupFiles.PackManifest(tree.Settings, packages)])
        {
            Signer = signer,
        };
        foreach (FinalStep step in TypeRegistry.CreateAll<FinalStep>())
            log.Guard(step.GetType().Name, () => step.Run(output));
        foreach (string path in sources.Unread)
            log.Warning($"{path}: No step reads it and it is not copied, since it lies outside the shipped folders.");
        return log.HasFaults ? null : output;
    }

    private static ContentSettings ReadSettings(SourceFolder sources, BuildLog log)
    {
        const string Name = ContentSettings.FileName;
        var settings = new ContentSettings();
        if (sources.Contains(Name))
            log.Guard(Name, () => StoredValue.Parse(sources.Read(Name), Name, log.Fault).Fill(settings));
        return settings;
    }

    private static bool Holds(string folder, string path) =>
        Path.GetRelativePath(folder, path).Split(Path.DirectorySeparatorChar)[0] != "..";
}
