using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Common;

/// <summary>
/// The few calls of the system's C library that the runtime has no form of: who owns a file, the process's mask of new
/// files' modes, and an opening that does not follow a link. The data folder and its lock use them.
/// </summary>
internal static class UnixFiles
{
    public const int WouldBlock = 11;
    public const int IsDirectory = 21;
    public const int TooManyLinks = 40;

    private const int CurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint BasicFacts = 0x7ff;

    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int CloseOnExec = 0x80000;

    private const int Exclusive = 2;
    private const int NotBlocking = 4;

    // The flag has another value on the ARM systems than on the others.
    private static readonly int s_noFollowOpen = RuntimeInformation.ProcessArchitecture
        is Architecture.Arm64
            or Architecture.Arm
        ? 0x8000
        : 0x20000;

    /// <summary>Who owns a file and its mode, as it stands, without following a link; null when it is not there.</summary>
    public readonly record struct Facts(
        uint Owner,
        uint Group,
        UnixFileMode Mode,
        bool IsRegular,
        bool IsFolder,
        bool IsLink
    );

    public static uint EffectiveUser => geteuid();

    public static uint EffectiveGroup => getegid();

    /// <summary>The names of the users that the system's group list gives as members of a group; null for no such group.</summary>
    public static unsafe List<string>? MembersOf(uint group)
    {
        // The entry begins with its name, its password and its number, then the list of members, ended by a null.
        byte* entry = (byte*)getgrgid(group);
        if (entry is null)
            return null;
        List<string> members = [];
        for (nint* member = *(nint**)(entry + 3 * sizeof(nint)); member is not null && *member != 0; member++)
            members.Add(Marshal.PtrToStringUTF8(*member) ?? "");
        return members;
    }

    /// <summary>The table of the system's users, each with their own group.</summary>
    public static string UserTable { get; set; } = "/etc/passwd";

    /// <summary>
    /// Whether <see cref="UserTable"/> names a user other than <paramref name="user"/> whose own group is
    /// <paramref name="group"/>: such users belong to it without being listed among its members.
    /// </summary>
    public static bool IsOwnGroupOfAnother(uint group, string user)
    {
        string number = group.ToString(CultureInfo.InvariantCulture);
        try
        {
            // name:password:user id:group id:...
            foreach (string line in File.ReadLines(UserTable))
            {
                string[] fields = line.Split(':');
                if (fields.Length > 3 && fields[3] == number && fields[0] != user)
                    return true;
            }
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A table that cannot be read tells nothing, so the group is taken to be shared.
            return true;
        }
    }

    public static Facts? FactsOf(string path) => Read(CurrentFolder, path, NoFollow);

    /// <summary>The facts of the file that an open descriptor holds.</summary>
    public static Facts FactsOf(SafeFileHandle file)
    {
        bool added = false;
        file.DangerousAddRef(ref added);
        try
        {
            return Read((int)file.DangerousGetHandle(), "", EmptyPath)
                ?? throw new IOException($"The open file cannot be looked at: error {Marshal.GetLastPInvokeError()}");
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    /// <summary>Sets the process's mask of new files' modes, and gives the one before.</summary>
    public static UnixFileMode SetCreationMask(UnixFileMode mask) => (UnixFileMode)umask((uint)mask);

    /// <summary>
    /// Opens the file for reading and writing, made with <paramref name="mode"/> when missing, and never through a link
    /// at its own name; gives the system's error number on failure.
    /// </summary>
    public static SafeFileHandle? OpenWithoutLink(string path, UnixFileMode mode, out int error)
    {
        int descriptor = open(path, ReadWrite | Create | CloseOnExec | s_noFollowOpen, (uint)mode);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>Takes the lock that another process's opening without sharing also takes; 0, or the error number.</summary>
    public static int LockAlone(SafeFileHandle file)
    {
        bool added = false;
        file.DangerousAddRef(ref added);
        try
        {
            return flock((int)file.DangerousGetHandle(), Exclusive | NotBlocking) == 0
                ? 0
                : Marshal.GetLastPInvokeError();
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    private static unsafe Facts? Read(int folder, string path, int flags)
    {
        // The layout of the answer is the same on every architecture: mask, block size, attributes, link count, then
        // the owner at 20 and the mode at 28.
        byte* answer = stackalloc byte[256];
        if (statx(folder, path, flags, BasicFacts, answer) != 0)
            return null;
        uint owner = *(uint*)(answer + 20);
        uint group = *(uint*)(answer + 24);
        int mode = *(ushort*)(answer + 28);
        int type = mode & 0xF000;
        return new Facts(owner, group, (UnixFileMode)(mode & 0xFFF), type == 0x8000, type == 0x4000, type == 0xA000);
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern unsafe int statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        byte* answer
    );

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int flock(int file, int operation);

    [DllImport("libc.so.6")]
    private static extern uint geteuid();

    [DllImport("libc.so.6")]
    private static extern uint umask(uint mask);

    [DllImport("libc.so.6")]
    private static extern uint getegid();

    [DllImport("libc.so.6")]
    private static extern nint getgrgid(uint group);
}
