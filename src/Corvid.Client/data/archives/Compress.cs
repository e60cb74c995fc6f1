using System.IO.Compression;

namespace CompressHelper;

/// <summary>Packs a file or a folder tree into a zip archive. A level runs from 0, stored, to 9, smallest.</summary>
public static class Compress
{
    /// <summary>The archive's size in bytes; -1 when the source is missing or packing fails.</summary>
    public static long Zip(string FileToZip, string ZipedFile, int level)
    {
        bool packed = File.Exists(FileToZip)
            ? ZipFile(FileToZip, ZipedFile, level)
            : ZipFileDictory(FileToZip, ZipedFile, level);
        return packed ? new FileInfo(ZipedFile).Length : -1;
    }

    public static bool ZipFile(string FileToZip, string ZipedFile, int level) =>
        File.Exists(FileToZip)
            ? Pack(ZipedFile, archive =>
                archive.CreateEntryFromFile(FileToZip, Path.GetFileName(FileToZip), LevelOf(level))
            )
            : throw new FileNotFoundException("指定要压缩的文件: " + FileToZip + " 不存在!");

    /// <summary>The entries' names begin with the folder's own.</summary>
    public static bool ZipFileDictory(string FolderToZip, string ZipedFile, int level) =>
        Directory.Exists(FolderToZip)
        && Pack(ZipedFile, archive => AddFolder(archive, new DirectoryInfo(FolderToZip), "", LevelOf(level)));

    private static CompressionLevel LevelOf(int level) =>
        level switch
        {
            <= 0 => CompressionLevel.NoCompression,
            <= 3 => CompressionLevel.Fastest,
            <= 8 => CompressionLevel.Optimal,
            _ => CompressionLevel.SmallestSize,
        };

    private static bool Pack(string path, Action<ZipArchive> fill)
    {
        try
        {
            using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
            fill(archive);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void AddFolder(ZipArchive archive, DirectoryInfo folder, string parent, CompressionLevel level)
    {
        string prefix = $"{parent}{folder.Name}/";
        archive.CreateEntry(prefix);
        // A folder's entries carry the time of packing, not the files' own.
        foreach (FileInfo file in folder.GetFiles())
        {
            ZipArchiveEntry entry = archive.CreateEntry(prefix + file.Name, level);
            entry.LastWriteTime = Time.LocalNow;
            using Stream output = entry.Open();
            using FileStream input = file.OpenRead();
            input.CopyTo(output);
        }
        foreach (DirectoryInfo child in folder.GetDirectories())
            AddFolder(archive, child, prefix, level);
    }
}
