namespace Corvid.Testing;

/// <summary>
/// Models and sounds made by other tools, which the set-up installs as system packages: the glTF 2 models, each in a
/// folder of its own with its buffers and images, and a theme of Ogg Vorbis sounds. Found by their files' own names.
/// </summary>
public static class OutsideArt
{
    private const string SystemData = "/usr/share";

    /// <summary>The folder of the glTF 2 models.</summary>
    public static string Models { get; } = Above(Find("simple_skin.gltf"), 2);

    /// <summary>The folder of the sounds.</summary>
    public static string Sounds { get; } = Above(Find("bell.oga"), 1);

    /// <summary>Every glTF 2 file of the models, in order, as paths from <see cref="Models"/>.</summary>
    public static IReadOnlyList<string> ModelFiles { get; } =
    [
        .. Directory
            .EnumerateFiles(Models, "*", SearchOption.AllDirectories)
            .Where(path => path.EndsWith(".gltf") || path.EndsWith(".glb"))
            .Select(path => Path.GetRelativePath(Models, path))
            .Order(StringComparer.Ordinal),
    ];

    private static string Find(string fileName) =>
        Directory
            .EnumerateFiles(
                SystemData,
                fileName,
                new EnumerationOptions
                {
                    RecurseSubdirectories = true,
                    MaxRecursionDepth = 6,
                    IgnoreInaccessible = true,
                }
            )
            .FirstOrDefault()
        ?? throw new InvalidOperationException(
            $"No {fileName} under {SystemData}: install the test packages that scripts/setup.sh lists."
        );

    private static string Above(string path, int levels)
    {
        for (int level = 0; level < levels; level++)
            path = Path.GetDirectoryName(path)!;
        return path;
    }
}
