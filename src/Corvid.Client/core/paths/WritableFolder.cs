namespace Common;

/// <summary>
/// What the player is told when the writable folder cannot be written: which folder, and what to do about it. The
/// start-up, the install and the update use it for every failed write of that folder.
/// </summary>
public static class WritableFolder
{
    /// <summary>{0} names the folder.</summary>
    public const string FullText =
        "磁盘空间不足，无法写入游戏数据文件夹：\r\n{0}\r\n请释放磁盘空间，或选择另一个数据文件夹。";

    /// <summary>{0} names the folder.</summary>
    public const string UnwritableText =
        "无法写入游戏数据文件夹：\r\n{0}\r\n请确认该文件夹可以写入，或选择另一个数据文件夹。";

    // The error numbers that the runtime keeps as the result of an I/O failure on Linux.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;

    private const string ProbeName = "write.probe";

    /// <summary>Whether a write may have failed for the folder's sake.</summary>
    public static bool IsWriteFault(Exception error) => error is IOException or UnauthorizedAccessException;

    public static bool IsFull(Exception error) => error is IOException { HResult: NoSpace or QuotaExceeded };

    // What the scripts are yet to be told, set on any thread.
    private static string? s_untold;

    /// <summary>The player's text for a write that failed; the log also has why.</summary>
    public static string Describe(Exception error)
    {
        EngineLog.Warning($"The writable folder {GamePath.WritablePath} cannot be written: {error.Message}");
        return string.Format(IsFull(error) ? FullText : UnwritableText, GamePath.WritablePath);
    }

    /// <summary>
    /// Describes a write that failed under a download or the update list, whose errors keep the file system's own
    /// words, and keeps the text for the scripts that tell the player.
    /// </summary>
    public static void Note(Exception error) => Volatile.Write(ref s_untold, Describe(error));

    /// <summary>For scripts: the text of the last write that failed since they last asked, or null.</summary>
    public static string? TakeFault() => Interlocked.Exchange(ref s_untold, null);

    /// <summary>Makes the folder and writes a small file into it; null when that works, or else the player's text.</summary>
    public static string? Probe()
    {
        string probe = GamePath.WritablePath + ProbeName;
        try
        {
            Directory.CreateDirectory(GamePath.WritablePath);
            File.WriteAllBytes(probe, [1]);
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (IsWriteFault(error))
        {
            return Describe(error);
        }
    }
}
