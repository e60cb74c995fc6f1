/*
 * Lists files and folders, and cuts names out of path strings by regular expression. The file
 * listings share ListFiles, which filters on what GetExName returns, so extensions compare
 * case-sensitively and a file without one counts as null.
 */
namespace Common;

// Listings give full paths in name order, and null for a missing directory. An extension has no dot.
public static partial class FileHelper
{
    public static List<string>? GetAllFiles(string path, string exName) =>
        ListFiles(path, deep: true, extension => extension == exName);

    /// <summary>An empty extension takes every file.</summary>
    public static List<FileInfo>? GetAllFileInfos(string path, string? exName) =>
        ListFiles(path, deep: true, extension => string.IsNullOrEmpty(exName) || extension == exName)
            ?.ConvertAll(file => new FileInfo(file));

    /// <summary>
    /// Files without an extension are taken too, since null is not among the excluded ones.
    /// </summary>
    public static List<string>? GetAllFilesExcept(string path, string[] exName) =>
        ListFiles(path, deep: true, extension => !exName.Contains(extension));

    public static List<string>? GetSubFiles(string path, string exName) =>
        ListFiles(path, deep: false, extension => extension == exName);

    public static List<string>? GetSubFilesExcept(string path, string exName) =>
        ListFiles(path, deep: false, extension => extension != exName);

    public static List<string>? GetSubFolders(string path) =>
        Directory.Exists(path)
            ? [.. Directory.GetDirectories(Path.GetFullPath(path)).Order(StringComparer.Ordinal)]
            : null;

    /// <summary>The extension of a path's last component; null when it has none.</summary>
    public static string? GetExName(string str) =>
        StringTools.GetFirstMatch(str, @"(?<=\\[^\\]+\.)[^\\/.]+$|(?<=/[^/]+\.)[^\\/.]+$");

    /// <summary>
    /// Needs a separator before the name: "/a/b.txt" gives "b.txt", while a bare "b.txt" gives
    /// null.
    /// </summary>
    public static string? GetFileName(string str) => StringTools.GetFirstMatch(str, @"(?<=\\)[^\\]+$|(?<=/)[^/]+$");

    /// <summary>
    /// Looks only behind a backslash, and a dot in the last component gives null.
    /// </summary>
    public static string? GetPackName(string str) => StringTools.GetFirstMatch(str, @"(?<=\\)[^\\\.]+$");

    /// <summary>
    /// Stops at the first dot after a backslash: "a\b.c.txt" gives "b".
    /// </summary>
    public static string? GetTableName(string str) => StringTools.GetFirstMatch(str, @"(?<=\\)[^\\\.]+(?=\.)");

    /// <summary>
    /// Cuts at the first dot, not the last: "a/b.tar.gz" becomes "a/b".
    /// </summary>
    public static string RemoveExName(string str) => StringTools.GetFirstMatch(str, @"[^\.]+(?=\.)") ?? str;

    private static List<string>? ListFiles(string path, bool deep, Func<string?, bool> takesExtension)
    {
        if (GetSubFolders(path) is not { } folders)
            return null;

        List<string> files =
        [
            .. Directory
                .GetFiles(Path.GetFullPath(path))
                .Where(file => takesExtension(GetExName(file)))
                .Order(StringComparer.Ordinal),
        ];
        // A folder's own files come before those of its subfolders, so "/r/z.txt" precedes
        // "/r/a/b.txt". A subfolder that vanished meanwhile adds nothing.
        if (deep)
            files.AddRange(folders.SelectMany(folder => ListFiles(folder, deep, takesExtension) ?? []));
        return files;
    }
}
