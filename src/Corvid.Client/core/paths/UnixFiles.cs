using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Common;

/// <summary>
/// The few calls of the system's C library that the runtime has no form of: who owns a file, the process's mask of new
/// files' modes, an opening that does not follow a link, a making of a folder that takes none that is there, and the
/// system's user database. The data folder and its lock use them.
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

    private const int AlreadyThere = 17;

    private const int Exclusive = 2;
    private const int NotBlocking = 4;

    // A user's entry: the name, the password, the user's number and then the group's, each pointer 8 bytes long.
    private const int GroupOffset = 20;
    private const int PasswdSize = 48;

    private static readonly object s_userDatabase = new();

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
        lock (s_userDatabase)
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
    }

    /// <summary>
    /// The names of the users whose own group is the one given, as the system's user database has them; null when
    /// that cannot be told. Tests put a table of their own in its place.
    /// </summary>
    public static Func<uint, List<string>?> UsersOfOwnGroup { get; set; } = SystemUsersOfOwnGroup;

    /// <summary>
    /// Whether a user other than <paramref name="user"/> has <paramref name="group"/> as their own group: such users
    /// belong to it without being listed among its members.
    /// </summary>
    public static bool IsOwnGroupOfAnother(uint group, string user) =>
        // A database that cannot be read tells nothing, so the group is taken to be shared.
        UsersOfOwnGroup(group) is not { } users
        || users.Exists(name => name != user);

    /// <summary>The name that the system's user database gives a user; null for a number it does not know.</summary>
    public static unsafe string? NameOf(uint user)
    {
        byte* entry = stackalloc byte[PasswdSize];
        byte[] buffer = new byte[16384];
        fixed (byte* text = buffer)
        {
            nint found;
            if (getpwuid_r(user, entry, text, (nuint)buffer.Length, &found) != 0 || found == 0)
                return null;
            return Marshal.PtrToStringUTF8(*(nint*)entry);
        }
    }

    // Every user that the database lists, through whatever sources the system is set up to ask, and, as some
    // directory services list none of theirs, the user named as the group, who is the one whose own group it is where
    // each user has a group of their own.
    private static unsafe List<string>? SystemUsersOfOwnGroup(uint group)
    {
        List<string> users = [];
        lock (s_userDatabase)
        {
            setpwent();
            try
            {
                for (byte* entry = (byte*)getpwent(); entry is not null; entry = (byte*)getpwent())
                {
                    if (*(uint*)(entry + GroupOffset) == group)
                        users.Add(Marshal.PtrToStringUTF8(*(nint*)entry) ?? "");
                }
            }
            finally
            {
                endpwent();
            }

            byte* groupEntry = (byte*)getgrgid(group);
            string? groupName = groupEntry is null ? null : Marshal.PtrToStringUTF8(*(nint*)groupEntry);
            byte* named = groupName is null ? null : (byte*)getpwnam(groupName);
            if (named is not null && *(uint*)(named + GroupOffset) == group && !users.Contains(groupName!))
                users.Add(groupName!);
            return users;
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

    /// <summary>
    /// Makes a folder with the mode given (less the process's mask); false when something of any kind already stands at
    /// the name, which is left as it is.
    /// </summary>
    public static bool MakeFolder(string path, UnixFileMode mode)
    {
        if (mkdir(path, (uint)mode) == 0)
            return true;
        int error = Marshal.GetLastPInvokeError();
        if (error == AlreadyThere)
            return false;
        throw new IOException(
            FormattableString.Invariant($"The folder {path} cannot be made: {Marshal.GetPInvokeErrorMessage(error)}"),
            error
        );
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
    private static extern int mkdir([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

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

    [DllImport("libc.so.6")]
    private static extern nint getpwnam([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc.so.6")]
    private static extern unsafe int getpwuid_r(uint user, byte* entry, byte* text, nuint length, nint* found);

    [DllImport("libc.so.6")]
    private static extern void setpwent();

    [DllImport("libc.so.6")]
    private static extern nint getpwent();

    [DllImport("libc.so.6")]
    private static extern void endpwent();
}
