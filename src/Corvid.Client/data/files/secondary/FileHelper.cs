using System.Collections;
using Plain = Common.FileHelper;

namespace FileSystem;

/// <summary>The core operations of <see cref="Common.FileHelper"/>, together with the XOR transform of data files.</summary>
public static partial class FileHelper
{
    private const int CopyIntoItselfText = 7;

    public static bool IsFileExists(string path) => Plain.IsFileExists(path);

    public static bool IsDirectoryExists(string path) => Plain.IsDirectoryExists(path);

    public static void CreateDirectory(string path) => Plain.CreateDirectory(path);

    public static void CreateDirectoryFromFile(string path) => Plain.CreateDirectoryFromFile(path);

    public static bool CheckDirection(string path) => Plain.CheckDirection(path);

    public static bool CheckFileSavePath(string path)
    {
        CreateDirectoryFromFileName(path);
        return true;
    }

    public static void CreateDirectoryFromFileName(string filePath) =>
        CreateDirectoryFromDirectoryName(Path.GetDirectoryName(filePath));

    public static void CreateDirectoryFromDirectoryName(string? directoryName)
    {
        if (!string.IsNullOrEmpty(directoryName))
            CreateDirectory_Internal(directoryName);
    }

    public static bool CreateDirectory_Internal(string path) => Plain.CheckDirection(path);

    /// <summary>Directories are asked of the file system each time; nothing is kept that could go stale.</summary>
    public static void ClearDirectoryCache() { }

    public static void SaveFile(string path, string content, bool needUtf8 = false) =>
        Plain.SaveFile(path, content, needUtf8);

    public static void WriteAllText(string path, string content) => Plain.WriteAllText(path, content);

    public static void SaveBytes(string path, byte[] bytes) => Plain.SaveBytes(path, bytes);

    public static string ReadFileText(string path, bool reportError = true) => Plain.ReadFileText(path, reportError);

    public static void DelFile(string path) => Plain.DelFile(path);

    public static void DelFolder(string path) => Plain.DelFolder(path);

    public static void CleanFolder(string path) => Plain.CleanFolder(path);

    public static IEnumerator CleanupDirectory(string path, int count) => Plain.CleanupDirectory(path, count);

    public static void CopyFile(string path, string tarPath)
    {
        if (File.Exists(path))
            Plain.CopyFile(path, tarPath);
        else
            EngineLog.Error(path + " copy failed, check the file is exit?");
    }

    public static void CopyDirectory(
        string srcDir,
        string tgtDir,
        string[]? skips_dir_contains = null,
        string[]? skips_ext = null
    )
    {
        if (Plain.IsWithin(tgtDir, srcDir))
            throw new IOException(CSTRING.GET(CopyIntoItselfText));
        Plain.CopyDirectory(srcDir, tgtDir, skips_dir_contains, skips_ext);
    }

    public static List<string>? GetAllFiles(string path, string exName) => Plain.GetAllFiles(path, exName);

    public static List<FileInfo>? GetAllFileInfos(string path, string? exName) => Plain.GetAllFileInfos(path, exName);

    public static List<string>? GetAllFilesExcept(string path, string[] exName) =>
        Plain.GetAllFilesExcept(path, exName);

    public static string? GetExName(string str) => Plain.GetExName(str);
}
