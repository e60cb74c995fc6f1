using System.Collections;

namespace Common;

/// <summary>The game's vocabulary for the file system. Texts are UTF-8 without a byte-order mark.</summary>
public static partial class FileHelper
{
    public static bool IsFileExists(string path) => File.Exists(path);

    public static bool IsDirectoryExists(string path) => Directory.Exists(path);

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public static void CreateDirectoryFromFile(string path) => CheckFileSavePath(path);

    /// <summary>Creates the directory when it is missing, and tells whether it is there now.</summary>
    public static bool CheckDirection(string path) => Directory.CreateDirectory(path).Exists;

    /// <summary>Creates the directories above a file.</summary>
    public static bool CheckFileSavePath(string path)
    {
        path = path.Replace('\\', '/');
        int end = path.LastIndexOf('/');
        return end <= 0 || CheckDirection(path[..end]);
    }

    /// <summary>
    /// Writes beside the file and renames into place, so a crash or a failed write leaves the old content; a failure
    /// takes the half-written draft away. Its folder must exist.
    /// </summary>
    public static void ReplaceFile(string path, ReadOnlySpan<byte> bytes)
    {
        string draft = path + ".tmp";
        try
        {
            File.WriteAllBytes(draft, bytes);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            if (File.Exists(draft))
                File.Delete(draft);
            throw;
        }
    }

    /// <summary>The platform's default encoding is UTF-8 too, so <paramref name="needUtf8"/> changes nothing.</summary>
    public static void SaveFile(string path, string content, bool needUtf8 = false)
    {
        CheckFileSavePath(path);
        WriteAllText(path, content);
    }

    public static void WriteAllText(string path, string content) =>
        ReplaceFile(path, System.Text.Encoding.UTF8.GetBytes(content));

    public static void SaveLine(string path, string content)
    {
        CheckFileSavePath(path);
        WriteLine(path, content);
    }

    public static void WriteLine(string path, string content) => SaveString(path, content + Environment.NewLine);

    /// <summary>Appends, without a line end.</summary>
    public static void SaveString(string path, string content) => File.AppendAllText(path, content);

    public static void SaveAllLines(string path, IEnumerable<string> lines) =>
        SaveFile(path, string.Concat(lines.Select(line => line + Environment.NewLine)));

    public static void SaveBytes(string path, byte[] bytes)
    {
        CheckFileSavePath(path);
        ReplaceFile(path, bytes);
    }

    /// <summary>The empty text when the file is missing.</summary>
    public static string ReadFileText(string path, bool reportError = true)
    {
        if (File.Exists(path))
            return File.ReadAllText(path);
        if (reportError)
            EngineLog.Error("unable to load file " + path);
        return "";
    }

    public static string[]? ReadAllLines(string path) => File.Exists(path) ? File.ReadAllLines(path) : null;

    public static byte[]? ReadFileBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>Null when the file is missing or is no package.</summary>
    public static ResourcePackage? LoadAbFormFile(string path) =>
        File.Exists(path) ? ResourcePackage.LoadFromFile(path) : null;

    public static void DelFile(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    public static void DelFolder(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Deletes every file under a directory and keeps the directories.</summary>
    public static void CleanFolder(string path) => GetAllFileInfos(path, "")?.ForEach(file => file.Delete());

    /// <summary><see cref="CleanFolder"/> as a routine that deletes <paramref name="count"/> files a frame.</summary>
    public static IEnumerator CleanupDirectory(string path, int count)
    {
        if (GetAllFileInfos(path, "") is not { } files)
            yield break;

        yield return Wait.EndOfFrame;
        for (int index = 0; index < files.Count; index++)
        {
            files[index].Delete();
            if (index % count == 0)
                yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Does nothing when the source is missing.</summary>
    public static void CopyFile(string path, string tarPath)
    {
        if (!File.Exists(path))
            return;
        CheckFileSavePath(tarPath);
        File.Copy(path, tarPath, overwrite: true);
    }

    /// <summary>Copies a tree, but for directories whose path holds, and files whose name ends with, one of the given texts.</summary>
    public static void CopyDirectory(
        string srcDir,
        string tgtDir,
        string[]? skips_dir_contains = null,
        string[]? skips_ext = null
    )
    {
        if (IsWithin(tgtDir, srcDir))
            throw new IOException("父目录不能拷贝到子目录！");

        if (skips_dir_contains?.Any(srcDir.Contains) == true)
        {
            EngineLog.Info($"skip dir {srcDir}");
            return;
        }

        var source = new DirectoryInfo(srcDir);
        if (!source.Exists)
            return;

        string target = Directory.CreateDirectory(tgtDir).FullName;
        foreach (FileInfo file in source.GetFiles())
        {
            if (skips_ext?.Any(ending => file.Name.EndsWith(ending, StringComparison.Ordinal)) != true)
                file.CopyTo(Path.Combine(target, file.Name), overwrite: true);
        }
        foreach (DirectoryInfo child in source.GetDirectories())
            CopyDirectory(child.FullName, Path.Combine(target, child.Name), skips_dir_contains, skips_ext);
    }

    /// <summary>Whether a path, once resolved, is the folder or lies inside it.</summary>
    public static bool IsWithin(string path, string folder)
    {
        string relative = Path.GetRelativePath(folder, path);
        return !Path.IsPathRooted(relative) && relative.Split(Path.DirectorySeparatorChar)[0] != "..";
    }
}
