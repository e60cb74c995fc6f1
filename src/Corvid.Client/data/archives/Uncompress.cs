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
    /// written before a failure stays.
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

        try
        {
            FileHelper.CreateDirectory(ZipedFolder);
            using Stream source = memory ?? (Stream)File.OpenRead(FileToUpZip ?? "");
            Unpack(source, FileToUpZip, ZipedFolder, stop);
            return true;
        }
        catch (Exception error)
        {
            if (!stop.IsCancellationRequested)
                EngineLog.Error("zip error:" + error.Message);
            return false;
        }
    }

    protected virtual void SendProgress(object?[] arguments) =>
        MsgDispatcher.SendMessageDelay(GlobalEventType.UNZIP_PROGRESS, arguments);

    private void Unpack(Stream source, string? name, string folder, CancellationToken stop)
    {
        using var archive = new ZipArchive(source);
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
            using FileStream output = File.Create(path);
            var crc = new Crc32();
            long entryWritten = 0;
            for (int count; (count = input.Read(buffer)) > 0; )
            {
                stop.ThrowIfCancellationRequested();
                entryWritten += count;
                written += count;
                if (entryWritten > Math.Min(LongestEntryBytes, entry.Length))
                    throw new InvalidDataException(
                        entryWritten > LongestEntryBytes
                            ? $"{entry.FullName} expands past {LongestEntryBytes} bytes, the most an entry may."
                            : $"{entry.FullName} expands past the {entry.Length} bytes its header gives."
                    );
                if (written > LongestTotalBytes)
                    throw new InvalidDataException(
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

    private static string? TargetOf(ZipArchiveEntry entry, string folder)
    {
        string name = entry.FullName.Replace('\\', '/');
        if (name.Length == 0 || Path.IsPathRooted(name))
            return null;
        string path = Path.GetFullPath(Path.Combine(folder, name));
        return FileHelper.IsWithin(path, folder) ? path.Replace('\\', '/') : null;
    }
}
