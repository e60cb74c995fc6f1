namespace Common;

/// <summary>
/// Keeps a second client off a writable folder that a running client uses: both would download to the same files and
/// replace each other's tables and settings. The lock is a file beside the folder, since the client may delete the
/// folder whole, and it is held while the engine runs; the system lets go of it when the process ends, however it ends.
/// The program, the start-up and whatever writes in the first frames claim it before they write anything. The lock is
/// named after the folder as it really is, so that a second folder whose data folder is a link to this one shares its
/// lock, and it is never opened through a link, which could lead the lock anywhere.
/// </summary>
public static class DataFolderLock
{
    /// <summary>{0} names the folder.</summary>
    public const string InUseText =
        "游戏数据文件夹正被另一个正在运行的游戏客户端使用：\r\n{0}\r\n请先关闭那个客户端，或用另一个数据文件夹启动。";

    /// <summary>{0} names the lock's path.</summary>
    public const string OddLockText =
        "游戏数据文件夹的锁文件位置被一个链接或文件夹占用：\r\n{0}\r\n无法确认没有其他客户端在使用该数据文件夹。请删除它后重新启动游戏。";

    // The error number of a lock that another holds.
    private const int WouldBlock = 11;

    private static FileStream? s_held;
    private static string? s_heldFolder;
    private static string? s_refusedFolder;
    private static string? s_refusal;

    static DataFolderLock() =>
        Engine.Stopped += () =>
        {
            Release();
            (s_refusedFolder, s_refusal) = (null, null);
        };

    /// <summary>The file that is locked for a writable folder: beside the folder that the path leads to, through any links.</summary>
    public static string PathFor(string writableFolder) =>
        Path.TrimEndingDirectorySeparator(FileHelper.ResolveLinks(writableFolder)) + ".lock";

    /// <summary>
    /// Locks the writable folder for this process; false only when another process holds it, or when a link or a folder
    /// stands where the lock should be, which is told rather than followed. Where no lock can be made,
    /// as on a folder that cannot be written, the start goes on and its first write tells the player why it fails.
    /// </summary>
    public static bool Claim(string writableFolder)
    {
        string path = writableFolder;
        try
        {
            path = PathFor(writableFolder);
            if (s_heldFolder == path)
                return true;

            Release();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (IsOdd(path, writableFolder))
                return false;
            // The runtime locks a file that it opens without sharing, and another process's open of it then fails.
            var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // A link put there between the look and the opening is found here, and the lock is not kept through it.
            if (IsOdd(path, writableFolder))
            {
                held.Dispose();
                return false;
            }
            (s_held, s_heldFolder, s_refusal) = (held, path, null);
            return true;
        }
        catch (IOException error) when (error.HResult == WouldBlock)
        {
            // Each of those that would write asks; the log says it once.
            s_refusal = string.Format(InUseText, writableFolder);
            if (Interlocked.Exchange(ref s_refusedFolder, path) == path)
                return false;
            EngineLog.Warning(
                $"The writable folder {writableFolder} is in use by another running client, which holds {path}; this one "
                    + "writes nothing there and stops."
            );
            return false;
        }
        catch (Exception error) when (WritableFolder.IsWriteFault(error))
        {
            EngineLog.Warning(
                $"The writable folder {writableFolder} cannot be locked, so it is used unlocked: {error.Message}"
            );
            return true;
        }
    }

    /// <summary>The player's text, when this process could not claim the engine's writable folder.</summary>
    public static string? ClaimForStart() =>
        Claim(Application.WritablePath) ? null : s_refusal ?? string.Format(InUseText, Application.WritablePath);

    /// <summary>Whether a link or a folder stands where the lock should be; it is logged, and the claim refused.</summary>
    private static bool IsOdd(string path, string writableFolder)
    {
        var found = new FileInfo(path);
        string? kind =
            found.LinkTarget is not null ? "a symbolic link"
            : found.Attributes is not (FileAttributes)(-1) && found.Attributes.HasFlag(FileAttributes.Directory)
                ? "a folder"
            : null;
        if (kind is null)
            return false;

        s_refusal = string.Format(OddLockText, path);
        if (Interlocked.Exchange(ref s_refusedFolder, path) == path)
            return true;
        EngineLog.Warning(
            $"The lock {path} of the writable folder {writableFolder} is {kind}, not a file, so it is not opened and this "
                + "client writes nothing there and stops."
        );
        return true;
    }

    private static void Release()
    {
        s_held?.Dispose();
        (s_held, s_heldFolder) = (null, null);
    }
}
