using System.IO.Compression;
using System.IO.Hashing;
using Common;
using GameCore;

namespace CompressHelper;

/// <summary>Unpacks one zip archive into a folder, on any thread, and can report its progress on the bus.</summary>
public class Uncompress(bool progress)
{
    private const int BUFFER_SIZE = 4096;

    private readonly bool m_bProgress = progress;

    /// <summary>
    /// The most that one entry may expand to, in bytes, counted as it is written: a small archive can claim anything
    /// in its headers and expand without end.
    /// </summary>
    public static long LongestEntryBytes { get; set; } = 1L << 30;

    /// <summary>The most that all the entries of one archive may expand to together, in bytes.</summary>
    public static long LongestTotalBytes { get; set; } = 4L << 30;

    /// <summary>
    /// Unpacks the archive in memory, or else the file. Entries that lead out of the folder are skipped, and what was
    /// written before a failure stays, unless the archive expanded past a bound: what it wrote then is removed, since a
    /// small archive could otherwise fill the disk, and a file that was there before it is given back as it was.
    /// </summary>
    public bool UnZip(
        string? FileToUpZip,
        string ZipedFolder,
        MemoryStream? memory = null,
        CancellationToken stop = default
    )
    {
        if (memory is null && !File.Exists(FileToUpZip))
        {
            EngineLog.Error(FileToUpZip + " is not exist");
            return false;
        }

        var made = new List<string>();
        var replaced = new List<(string Target, string Kept)>();
        try
        {
            NoteMissingFolders(ZipedFolder, made);
            FileHelper.CreateDirectory(ZipedFolder);
            using (Stream source = memory ?? (Stream)File.OpenRead(FileToUpZip ?? ""))
                Unpack(source, FileToUpZip, ZipedFolder, stop, made, replaced);
            Forget(replaced);
            return true;
        }
        catch (Exception error)
        {
            if (!stop.IsCancellationRequested)
                EngineLog.Error("zip error:" + error.Message);
            if (error is TooLargeException)
            {
                Remove(made);
                GiveBack(replaced);
            }
            else
            {
                Forget(replaced);
            }
            return false;
        }
    }

    // A file that an entry replaces waits beside it under this ending until the archive is through.
    private const string KeptEnding = ".before-unzip";

    /// <summary>A name beside the file that holds nothing yet and that no entry of the archive leads to.</summary>
    private static string KeptName(string path, HashSet<string> targets)
    {
        string kept = path + KeptEnding;
        for (int number = 1; File.Exists(kept) || Directory.Exists(kept) || targets.Contains(kept); number++)
            kept = FormattableString.Invariant($"{path}.{number}{KeptEnding}");
        return kept;
    }

    /// <summary>The files that the entries replaced are no longer needed.</summary>
    private static void Forget(List<(string Target, string Kept)> replaced)
    {
        foreach ((_, string kept) in replaced)
            Guard.Try("removing a file that an archive replaced", kept, static kept => File.Delete(kept));
    }

    /// <summary>Puts back the files that the entries of a refused archive replaced.</summary>
    private static void GiveBack(List<(string Target, string Kept)> replaced)
    {
        foreach ((string target, string kept) in replaced)
            Guard.Try("giving back a file that a refused archive replaced", (target, kept), static files =>
                File.Move(files.kept, files.target, overwrite: true)
            );
    }

    protected virtual void SendProgress(object?[] arguments) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.UNZIP_PROGRESS, arguments);

    /// <param name="made">Gains each file and folder as it is made, folders before what they hold.</param>
    /// <param name="replaced">Gains each file that was there before its entry, with the name it waits under.</param>
    private void Unpack(
        Stream source,
        string? name,
        string folder,
        CancellationToken stop,
        List<string> made,
        List<(string Target, string Kept)> replaced
    )
    {
        using var archive = new ZipArchive(source);
        uint total = (uint)source.Length;
        uint threshold = 0;
        var buffer = new byte[BUFFER_SIZE];
        long written = 0;
        // A replaced file waits under a name that the archive does not write to.
        var targets = new HashSet<string>(StringComparer.Ordinal);
        foreach (ZipArchiveEntry entry in archive.Entries)
            if (TargetOf(entry, folder) is { } target)
                targets.Add(target);
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            if (TargetOf(entry, folder) is not { } path)
                continue;
            NoteMissingFolders(Path.GetDirectoryName(path)!, made);
            FileHelper.CreateDirectoryFromFile(path);
            if (path.EndsWith('/'))
                continue;

            using Stream input = entry.Open();
            if (File.Exists(path) && !replaced.Exists(file => file.Target == path))
            {
                string kept = KeptName(path, targets);
                File.Move(path, kept);
                replaced.Add((path, kept));
            }
            else if (!File.Exists(path))
            {
                made.Add(path);
            }
            using FileStream output = File.Create(path);
            var crc = new Crc32();
            long entryWritten = 0;
            for (int count; (count = input.Read(buffer)) > 0; )
            {
                stop.ThrowIfCancellationRequested();
                entryWritten += count;
                written += count;
                if (entryWritten > LongestEntryBytes)
                    throw new TooLargeException(
                        $"{entry.FullName} expands past {LongestEntryBytes} bytes, the most an entry may."
                    );
                // An entry longer than its header says is damaged rather than too large, and stays as one.
                if (entryWritten > entry.Length)
                    throw new InvalidDataException(
                        $"{entry.FullName} expands past the {entry.Length} bytes its header gives."
                    );
                if (written > LongestTotalBytes)
                    throw new TooLargeException(
                        $"{name ?? "The archive"} expands past {LongestTotalBytes} bytes, the most an archive may."
                    );
                output.Write(buffer, 0, count);
                crc.Append(buffer.AsSpan(0, count));
                if (m_bProgress && source.Position >= threshold)
                    SendProgress([name, threshold += total / 100, total]);
            }
            if (crc.GetCurrentHashAsUInt32() != entry.Crc32)
                throw new InvalidDataException($"{entry.FullName} is damaged.");
        }
        if (m_bProgress)
            SendProgress([name, total, total]);
    }

    /// <summary>Notes the folders on the way to this one that are not there yet, the outermost first.</summary>
    private static void NoteMissingFolders(string folder, List<string> made)
    {
        int at = made.Count;
        for (
            string? next = Path.TrimEndingDirectorySeparator(folder);
            !string.IsNullOrEmpty(next) && !Directory.Exists(next);
            next = Path.GetDirectoryName(next)
        )
            made.Insert(at, next);
    }

    /// <summary>Removes what an unpacking made, the files first and then each folder that it left empty, innermost first.</summary>
    private static void Remove(List<string> made)
    {
        for (int index = made.Count - 1; index >= 0; index--)
        {
            string path = made[index];
            try
            {
                if (File.Exists(path))
                    File.Delete(path);
                else if (Directory.Exists(path) && !Directory.EnumerateFileSystemEntries(path).Any())
                    Directory.Delete(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning(
                    $"{path}, unpacked from an archive that was refused, cannot be removed: {error.Message}"
                );
            }
        }
    }

    private static string? TargetOf(ZipArchiveEntry entry, string folder)
    {
        string name = entry.FullName.Replace('\\', '/');
        if (name.Length == 0 || Path.IsPathRooted(name))
            return null;
        string path = Path.GetFullPath(Path.Combine(folder, name));
        return FileHelper.IsWithin(path, folder) ? path.Replace('\\', '/') : null;
    }

    /// <summary>An archive, or an entry of it, that expands past the most that is allowed.</summary>
    private sealed class TooLargeException(string message) : IOException(message);
}
