namespace Corvid.Content;

/// <summary>How a build went: its faults, each with file and place, and the sources and packages that it made anew.</summary>
public sealed record BuildResult(string OutputFolder, IReadOnlyList<string> Faults, IReadOnlyList<string> Rebuilt)
{
    /// <summary>What was left out of the files that it built or checked, and the sources that it neither read nor copied.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>The size at which each model that the build read anew is drawn, a line each with its file.</summary>
    public IReadOnlyList<string> Models { get; init; } = [];

    public bool Succeeded => Faults.Count == 0;
    public string InstalledFolder => Path.Combine(OutputFolder, ContentOutput.Installed);
    public string CdnFolder => Path.Combine(OutputFolder, ContentOutput.Cdn);

    /// <summary>Throws an <see cref="AssetException"/> that lists the faults, if there are any.</summary>
    public BuildResult OrThrow() => Succeeded ? this : throw new AssetException(string.Join('\n', Faults));
}
