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
    /// Unpacks the archive in memory, or else the file. Entries that lead out of the folder are skipped. An archive
    /// that fails, whatever the reason, leaves the folder as it found it: each file that an entry replaced is given
    /// back as it was, and what the unpacking made is removed. What a kill left behind in the folder is put right
    /// before the next unpacking there begins, and at the next start (<see cref="RecoverInterrupted"/>).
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

        string folder = UnpackJournal.FolderOf(ZipedFolder);
        lock (UnpackJournal.LockOf(folder))
        {
            if (!UnpackJournal.Recover(folder))
            {
                EngineLog.Error($"zip error:an earlier unpacking into {folder} cannot be undone");
                return false;
            }
            UnpackJournal? journal = null;
            try
            {
                using Stream source = memory ?? (Stream)File.OpenRead(FileToUpZip ?? "");
                using var archive = new ZipArchive(source);
                journal = Plan(archive, folder);
                journal.Write();
                FileHelper.CreateDirectory(folder);
                Unpack(archive, source, FileToUpZip, folder, stop, journal);
                journal.Commit();
                return true;
            }
            catch (Exception error)
            {
                if (!stop.IsCancellationRequested)
                    EngineLog.Error("zip error:" + error.Message);
                journal?.Undo();
                return false;
            }
        }
    }

    /// <summary>
    /// Puts right every folder whose unpacking a kill or a crash cut short, as the client does at start before
    /// anything reads them.
    /// </summary>
    public static void RecoverInterrupted() => UnpackJournal.RecoverAll();

    protected virtual void SendProgress(object?[] arguments) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.UNZIP_PROGRESS, arguments);

    /// <summary>Where an entry's bytes are written: a new, empty file at its place.</summary>
    protected virtual Stream CreateOutput(string path) => File.Create(path);

    /// <summary>Everything that the archive's entries will change, before any of it changes.</summary>
    private static UnpackJournal Plan(ZipArchive archive, string folder)
    {
        var journal = UnpackJournal.Begin(folder);
        // A replaced file waits under a name that the archive does not write to.
        var targets = new HashSet<string>(StringComparer.Ordinal);
        foreach (ZipArchiveEntry entry in archive.Entries)
            if (TargetOf(entry, folder) is { } target)
                targets.Add(target);
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            if (TargetOf(entry, folder) is not { } path)
                continue;
            if (path.EndsWith('/'))
                journal.PlanFolder(path);
            else
                journal.PlanFile(path, targets);
        }
        return journal;
    }

    private void Unpack(
        ZipArchive archive,
        Stream source,
        string? name,
        string folder,
        CancellationToken stop,
        UnpackJournal journal
    )
    {
        uint total = (uint)source.Length;
        uint threshold = 0;
        var buffer = new byte[BUFFER_SIZE];
        long written = 0;
        foreach (ZipArchiveEntry entry in archive.Entries)
        {
            if (TargetOf(entry, folder) is not { } path)
                continue;
            FileHelper.CreateDirectoryFromFile(path);
            if (path.EndsWith('/'))
                continue;

            using Stream input = entry.Open();
            journal.SetAside(path);
            using Stream output = CreateOutput(path);
            var crc = new Crc32();
            long entryWritten = 0;
            for (int count; (count = input.Read(buffer)) > 0; )
            {
                stop.ThrowIfCancellationRequested();
                entryWritten += count;
                written += count;
                if (entryWritten > LongestEntryBytes)
                    throw new IOException(
                        $"{entry.FullName} expands past {LongestEntryBytes} bytes, the most an entry may."
                    );
                if (entryWritten > entry.Length)
                    throw new InvalidDataException(
                        $"{entry.FullName} expands past the {entry.Length} bytes its header gives."
                    );
                if (written > LongestTotalBytes)
                    throw new IOException(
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

    /// <summary>Where an entry goes in the folder, ending with "/" for a folder; null for one that leads out of it.</summary>
    internal static string? TargetOf(ZipArchiveEntry entry, string folder)
    {
        string name = entry.FullName.Replace('\\', '/');
        if (name.Length == 0 || Path.IsPathRooted(name))
            return null;
        string path = Path.GetFullPath(Path.Combine(folder, name));
        return FileHelper.IsWithin(path, folder) ? path.Replace('\\', '/') : null;
    }
}
