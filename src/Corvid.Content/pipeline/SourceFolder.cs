namespace Corvid.Content;

/// <summary>The sources as they stood when the build began. Paths use "/" and start from the top; hidden files are left out.</summary>
internal sealed class SourceFolder
{
    private readonly string _root;
    private readonly SortedSet<string> _paths = new(StringComparer.Ordinal);
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> _read = [];

    public SourceFolder(string root)
    {
        _root = root;
        foreach (
            string file in Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
        )
            _paths.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
        Stamp = StampOf(root, _paths);
    }

    public IEnumerable<string> Paths => _paths;

    /// <summary>Changes when any file is added, removed or written.</summary>
    public string Stamp { get; }

    public static string StampOf(string root, IEnumerable<string> paths) =>
        BuildCache.Hash([
            .. paths
                .Select(path => new FileInfo(Path.Combine(root, path)))
                .Select(file => file.Exists ? $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}" : ""),
        ]);

    public bool Contains(string path) => _paths.Contains(path);

    /// <summary>The sources that nothing has read so far in this build, in order.</summary>
    public IEnumerable<string> Unread => _paths.Where(path => !_read.ContainsKey(path));

    public byte[] Read(string path)
    {
        if (!Contains(path))
            throw new AssetException($"There is no source '{path}'.");
        _read[path] = true;
        return File.ReadAllBytes(Path.Combine(_root, path));
    }

    public IEnumerable<string> Under(string folder) =>
        _paths.Where(path => path.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>Stands for a file's bytes, or for the names in a folder.</summary>
    public string Fingerprint(string path) =>
        Contains(path) ? BuildCache.Hash(Read(path)) : BuildCache.Hash([.. Under(path)]);
}
