using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Common;

/// <summary>
/// Keeps a second client off a writable folder that a running client uses: both would download to the same files and
/// replace each other's tables and settings. The lock is a file beside the folder, since the client may delete the
/// folder whole, and it is held while the engine runs; the system lets go of it when the process ends, however it ends.
/// The program, the start-up and whatever writes in the first frames claim it before they write anything. The lock is
/// named after the folder as it really is, so that a second folder whose data folder is a link to this one shares its
/// lock, and it is never opened through a link, which could lead the lock anywhere, nor taken on a file that another
/// user made.
/// </summary>
public static class DataFolderLock
{
    /// <summary>{0} names the folder.</summary>
    public const string InUseText =
        "游戏数据文件夹正被另一个正在运行的游戏客户端使用：\r\n{0}\r\n请先关闭那个客户端，或用另一个数据文件夹启动。";

    /// <summary>{0} names the lock's path.</summary>
    public const string OddLockText =
        "游戏数据文件夹的锁文件位置被一个链接、文件夹或不属于你的文件占用：\r\n{0}\r\n无法确认没有其他客户端在使用该数据文件夹。请删除它后重新启动游戏。";

    /// <summary>{0} says what stands at the lock's name, as the log has it.</summary>
    public const string OddKindText = "那里是：{0}";

    private static SafeFileHandle? s_held;
    private static string? s_heldFolder;
    private static string? s_taken;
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
    /// Locks the writable folder for this process; false when another process holds it, when the folder belongs to
    /// another user or others may write to it, or when a link, a folder or another's file stands where the lock should
    /// be, each of which is told rather than used. Where no lock can be made, as on a folder that cannot be written, the
    /// start goes on and its first write tells the player why it fails. From here on, what the process makes is the
    /// player's alone.
    /// </summary>
    public static bool Claim(string writableFolder)
    {
        PrivateFolder.KeepNewFilesPrivate();
        string path = writableFolder;
        try
        {
            path = PathFor(writableFolder);
            if (s_heldFolder == path)
                return true;

            Release();
            if (PrivateFolder.Take(writableFolder, out string real) is { } fault)
                return Refuse(
                    path,
                    string.Format(PrivateFolder.ForeignText, writableFolder) + "\r\n" + fault.Told,
                    $"The writable folder {writableFolder} {fault.Logged}, so this client neither reads nor writes there "
                        + "and stops."
                );
            s_taken = real;
            PrivateFolder.Close(real);
            return Lock(real + ".lock", writableFolder);
        }
        catch (Exception error) when (WritableFolder.IsWriteFault(error))
        {
            EngineLog.Warning(
                $"The writable folder {writableFolder} cannot be locked, so it is used unlocked: {error.Message}"
            );
            return true;
        }
    }

    /// <summary>
    /// The folder as it really is that the last claim judged and took, which every path under it is to be built from:
    /// resolving the path as given once more could lead elsewhere, as a link on it may have been pointed elsewhere
    /// since. Null when the claim took none.
    /// </summary>
    public static string? TakenFolder => s_taken;

    /// <summary>Whether the last claim was refused: the folder is one that this client neither reads nor writes.</summary>
    public static bool IsRefused => Volatile.Read(ref s_refusal) is not null;

    /// <summary>The player's text, when this process could not claim the engine's writable folder.</summary>
    public static string? ClaimForStart() =>
        Claim(Application.WritablePath) ? null : s_refusal ?? string.Format(InUseText, Application.WritablePath);

    /// <summary>
    /// Opens the lock without following a link at its name, so that nothing put there between a look and the opening
    /// can lead it elsewhere, and then judges what was opened.
    /// </summary>
    private static bool Lock(string path, string writableFolder)
    {
        SafeFileHandle? held = UnixFiles.OpenWithoutLink(
            path,
            UnixFileMode.UserRead | UnixFileMode.UserWrite,
            out int error
        );
        if (held is null)
        {
            // What stands there is told as it is: a link with where it leads, as a link that another user owns may
            // also fail to open for want of rights rather than for being a link.
            return UnixFiles.FactsOf(path) switch
            {
                { IsLink: true } => Odd(path, writableFolder, $"a symbolic link to {new FileInfo(path).LinkTarget}"),
                { IsFolder: true } => Odd(path, writableFolder, "a folder"),
                // Another user's file that this one may not open is no sign of a folder that cannot be written.
                { } there when there.Owner != UnixFiles.EffectiveUser => Odd(path, writableFolder, FileOf(there.Owner)),
                _ when error == UnixFiles.TooManyLinks => Odd(path, writableFolder, "a symbolic link"),
                _ => throw new IOException(
                    FormattableString.Invariant($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
                    error
                ),
            };
        }

        UnixFiles.Facts facts = UnixFiles.FactsOf(held);
        string? kind =
            !facts.IsRegular ? "a special file"
            : facts.Owner != UnixFiles.EffectiveUser ? FileOf(facts.Owner)
            : null;
        int locked = kind is null ? UnixFiles.LockAlone(held) : 0;
        if (kind is not null || locked != 0)
            held.Dispose();
        if (kind is not null)
            return Odd(path, writableFolder, kind);
        if (locked == UnixFiles.WouldBlock)
        {
            return Refuse(
                path,
                string.Format(InUseText, writableFolder),
                $"The writable folder {writableFolder} is in use by another running client, which holds {path}; this "
                    + "one writes nothing there and stops."
            );
        }
        if (locked != 0)
            throw new IOException(
                FormattableString.Invariant($"{path} cannot be locked: {Marshal.GetPInvokeErrorMessage(locked)}"),
                locked
            );

        (s_held, s_heldFolder, s_refusal) = (held, path, null);
        return true;
    }

    private static string FileOf(uint owner) =>
        UnixFiles.NameOf(owner) is { } name
            ? FormattableString.Invariant($"a file of the user {owner} ({name})")
            : FormattableString.Invariant($"a file of the user {owner}");

    /// <summary>A link, a folder or a file that is not the player's where the lock should be; it is told, and the claim refused.</summary>
    private static bool Odd(string path, string writableFolder, string kind) =>
        Refuse(
            path,
            string.Format(OddLockText, path) + "\r\n" + string.Format(OddKindText, kind),
            $"The lock {path} of the writable folder {writableFolder} is {kind}, not a file of this user's own, so it is "
                + "not used and this client writes nothing there and stops."
        );

    /// <summary>Keeps the player's text; each of those that would write asks, and the log says it once.</summary>
    private static bool Refuse(string path, string text, string reason)
    {
        s_refusal = text;
        if (Interlocked.Exchange(ref s_refusedFolder, path) != path)
            EngineLog.Warning(reason);
        return false;
    }

    private static void Release()
    {
        s_held?.Dispose();
        (s_held, s_heldFolder, s_taken) = (null, null, null);
    }
}
