namespace Common;

public static partial class FileHelper
{
    // As many links as the system itself follows in one path before it gives up.
    private const int MostLinks = 40;

    /// <summary>
    /// The path as the system opens it: absolute, with every symbolic link along it followed and each ".." taken after
    /// the link before it, as the system does. The part that does not exist yet is kept as written.
    /// </summary>
    public static string ResolveLinks(string path)
    {
        string absolute = Path.IsPathRooted(path) ? path : Path.Combine(Environment.CurrentDirectory, path);
        string root = Path.GetPathRoot(absolute) ?? "/";
        var left = new LinkedList<string>(Parts(absolute[root.Length..]));
        string current = root;
        int links = 0;
        while (left.First is { } first)
        {
            string part = first.Value;
            left.RemoveFirst();
            if (part == ".")
                continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? root;
                continue;
            }

            string next = Path.Join(current, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MostLinks)
                throw new IOException($"{path} leads through more than {MostLinks} symbolic links");

            // The target counts from the folder that holds the link, and what it names is walked in turn.
            if (Path.IsPathRooted(target))
                current = Path.GetPathRoot(target) ?? root;
            string[] inTarget = Parts(target[(Path.GetPathRoot(target)?.Length ?? 0)..]);
            for (int index = inTarget.Length - 1; index >= 0; index--)
                left.AddFirst(inTarget[index]);
        }
        return current;
    }

    /// <summary>
    /// Where a file that is renamed to a path, or made anew there once what lay there was moved aside, lands: the folders
    /// on the way are taken as <see cref="ResolveLinks"/> takes them, but a link at the last name is not followed, since
    /// it is the link that is replaced, not what it points to.
    /// </summary>
    public static string ResolveReplaced(string path)
    {
        string name = Path.GetFileName(path);
        return name is "" or "." or ".."
            ? ResolveLinks(path)
            : Path.Join(ResolveLinks(Path.GetDirectoryName(path) ?? path), name);
    }

    /// <summary>Whether a path lies inside a folder, or is it, once ".." and symbolic links are resolved in both.</summary>
    public static bool LiesWithin(string path, string folder) => IsWithin(ResolveLinks(path), ResolveLinks(folder));

    private static string[] Parts(string path) =>
        path.Split(
            [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar],
            StringSplitOptions.RemoveEmptyEntries
        );
}
