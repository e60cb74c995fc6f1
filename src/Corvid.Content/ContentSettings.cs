using System.IO.Enumeration;

namespace Corvid.Content;

/// <summary>The file "content.json" at the top of the sources.</summary>
public sealed class ContentSettings
{
    public const string FileName = "content.json";

    /// <summary>The folder of the installed packages, and the name of the package that holds the manifest.</summary>
    public string Platform = "Linux";

    /// <summary>The folder of the packages on the content server; null for one named after the platform.</summary>
    public string? ServerFolder;

    /// <summary>The built-in scene that the program starts with.</summary>
    public string FirstScene = "";

    /// <summary>The names of the sorting layers, from back to front.</summary>
    public string[] SortingLayers = [];

    public Dictionary<string, int> Layers = [];

    /// <summary>The packages that do not ship with the program; "*" stands for any text.</summary>
    public string[] ServerOnly = [];

    public bool Ships(string package) =>
        !Array.Exists(ServerOnly, pattern => FileSystemName.MatchesSimpleExpression(pattern, package));
}
