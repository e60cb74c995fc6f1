using System.Text;

namespace Corvid.Content;

/// <summary>The folder that a build writes, locked against other builds until it is disposed.</summary>
internal sealed class OutputFolder : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(10);

    private readonly string _root;
    private readonly FileStream _lock;

    public OutputFolder(string root)
    {
        _root = root;
        Directory.CreateDirectory(CacheFolder);
        _lock = TakeLock(Path.Combine(root, ".build", "lock"));
    }

    public string CacheFolder => Path.Combine(_root, ".build", "cache");

    /// <summary>Holds a stamp of the last good build, then the paths that it wrote.</summary>
    private string Receipt => Path.Combine(_root, ".build", "receipt");

    /// <summary>The warnings of the last good build, a line each, which a build that finds it up to date repeats.</summary>
    private string WarningsFile => Path.Combine(_root, ".build", "warnings");

    public IReadOnlyList<string> Warnings => File.Exists(WarningsFile) ? File.ReadAllLines(WarningsFile) : [];

    /// <summary>Writes beside the target and renames, so that a reader never sees half a file.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        File.WriteAllBytes(path + ".part", bytes);
        File.Move(path + ".part", path, overwrite: true);
    }

    public bool IsUpToDate(string state) => ReadReceipt() is [var stamp, .. var paths] && stamp == Stamp(state, paths);

    /// <summary>Writes the files that differ, and deletes those of the last build that are no longer made.</summary>
    public void Replace(IDictionary<string, byte[]> files, string state, IReadOnlyList<string> warnings)
    {
        foreach (string stale in ReadReceipt().Skip(1).Except(files.Keys).Select(PathOf).Where(File.Exists))
            File.Delete(stale);
        foreach ((string path, byte[] bytes) in files)
        {
            if (!File.Exists(PathOf(path)) || !bytes.AsSpan().SequenceEqual(File.ReadAllBytes(PathOf(path))))
                WriteWhole(PathOf(path), bytes);
        }
        // A warning is one line; one that spans more, such as a stack, is kept on one.
        WriteWhole(
            WarningsFile,
            Encoding.UTF8.GetBytes(string.Concat(warnings.Select(warning => warning.ReplaceLineEndings(" ") + "\n")))
        );
        File.WriteAllLines(Receipt, [Stamp(state, files.Keys), .. files.Keys]);
    }

    public void Dispose() => _lock.Dispose();

    private static FileStream TakeLock(string path)
    {
        DateTime deadline = DateTime.UtcNow + LongestWait;
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
        }
    }

    private string PathOf(string path) => Path.Combine(_root, path);

    private string[] ReadReceipt() => File.Exists(Receipt) ? File.ReadAllLines(Receipt) : [];

    private string Stamp(string state, IEnumerable<string> paths) =>
        BuildCache.Hash(state, SourceFolder.StampOf(_root, paths));
}
