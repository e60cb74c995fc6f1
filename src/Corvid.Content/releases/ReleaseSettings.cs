using System.IO.Enumeration;

namespace Corvid.Content;

/// <summary>The file "release.json" at the top of the sources: the revision and the download group of each package.</summary>
internal sealed class ReleaseSettings
{
    public const string FileName = "release.json";

    /// <summary>The revision of the installed data and of every package not named below; 0 takes the time of the build.</summary>
    public int Version;

    /// <summary>By package name, where "*" stands for any text. The first that fits counts.</summary>
    public Dictionary<string, Placement> Packages = [];

    public Placement PlacementOf(string package) =>
        Packages.FirstOrDefault(rule => FileSystemName.MatchesSimpleExpression(rule.Key, package)).Value ?? new();

    public sealed class Placement
    {
        public int Group;
        public int? Version;
    }
}
