/*
 * Passes each zip call, arguments unchanged, to CompressHelper.Compress and returns its result, so
 * callers in this namespace get the same behaviour.
 */
namespace FileSystem.Compress;

/// <inheritdoc cref="CompressHelper.Compress"/>
public static class Compress
{
    public static long Zip(string FileToZip, string ZipedFile, int level) =>
        CompressHelper.Compress.Zip(FileToZip, ZipedFile, level);

    public static bool ZipFile(string FileToZip, string ZipedFile, int level) =>
        CompressHelper.Compress.ZipFile(FileToZip, ZipedFile, level);

    public static bool ZipFileDictory(string FolderToZip, string ZipedFile, int level) =>
        CompressHelper.Compress.ZipFileDictory(FolderToZip, ZipedFile, level);
}
