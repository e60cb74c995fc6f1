using System.Runtime.InteropServices;
using Common;
using CorvidCommon;
using Framework;
using Helpers;

namespace Corvid.Client.Tests;

/// <summary>
/// The lock beside the writable folder. Another process is stood in for by a second opening of the file, which the
/// system's lock keeps off as it keeps off another process.
/// </summary>
public sealed class DataFolderLockTests : EngineTest
{
    // A user that need not exist: only the number is given to the file, which takes root.
    private const int Stranger = 4242;

    private static readonly bool s_isRoot = Environment.UserName == "root";

    private static FileStream Open(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    private static UnixFileMode ModeOf(string path) => File.GetUnixFileMode(path);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int chown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int owner, int group);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int lchown([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int owner, int group);

    private static void GiveToStranger(string path) => Assert.Equal(0, chown(path, Stranger, Stranger));

    [Fact]
    public void AFolderHeldByAnotherIsRefusedUntilItLetsGoAndThenKeepsOthersOffWhileTheEngineRuns()
    {
        string path = DataFolderLock.PathFor(Application.WritablePath);
        Assert.Equal(Path.TrimEndingDirectorySeparator(Application.WritablePath) + ".lock", path);

        using (Open(path))
        {
            Assert.Equal(
                string.Format(DataFolderLock.InUseText, Application.WritablePath),
                DataFolderLock.ClaimForStart()
            );
            Assert.Contains(path, Log.Expect("is in use by another running client").Text);
        }

        Assert.Null(DataFolderLock.ClaimForStart());
        Assert.True(DataFolderLock.Claim(Application.WritablePath + "/"));
        Assert.Throws<IOException>(() => Open(path).Dispose());

        // A folder of its own is claimed beside it, and the first is let go.
        string other = Folder.PathOf("other/corvid");
        Assert.True(DataFolderLock.Claim(other));
        Open(path).Dispose();
        Assert.Throws<IOException>(() => Open(DataFolderLock.PathFor(other)).Dispose());

        Engine.Stop();
        Open(DataFolderLock.PathFor(other)).Dispose();
    }

    [Fact]
    public void AFolderReachedThroughALinkSharesTheLockOfTheFolderItLeadsTo()
    {
        string real = Folder.PathOf("real/corvid");
        Directory.CreateDirectory(real);
        Directory.CreateDirectory(Folder.PathOf("linked"));
        string linked = Folder.PathOf("linked/corvid");
        Directory.CreateSymbolicLink(linked, real);

        Assert.Equal(DataFolderLock.PathFor(real), DataFolderLock.PathFor(linked));
        Assert.Equal(DataFolderLock.PathFor(real), DataFolderLock.PathFor(Folder.PathOf("linked/corvid/../corvid")));
        using (Open(DataFolderLock.PathFor(real)))
        {
            Assert.False(DataFolderLock.Claim(linked));
            Log.Expect("is in use by another running client");
        }
        Assert.True(DataFolderLock.Claim(linked));
        Assert.Throws<IOException>(() => Open(DataFolderLock.PathFor(real)).Dispose());
    }

    [Theory]
    // {0} is where the link leads.
    [InlineData("link", "a symbolic link to {0}")]
    [InlineData("stranger's link in a shared folder", "a symbolic link to {0}")]
    [InlineData("folder", "a folder")]
    [InlineData("stranger's file", "a file of the user 4242")]
    public void ALinkOrAFolderWhereTheLockShouldBeIsToldAndNothingIsOpenedThroughIt(string planted, string kind)
    {
        // Only root can give a file to another user.
        if (planted.StartsWith("stranger's") && !s_isRoot)
            return;
        string victim = Folder.PathOf("victim.txt");
        kind = string.Format(kind, victim);
        if (planted.Contains("shared folder"))
        {
            // In a folder that all may write, a link of another user's is not even opened without following it.
            string shared = Directory.CreateDirectory(Folder.PathOf("shared")).FullName;
            File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32("1777", 8));
            Application.WritablePath = Directory.CreateDirectory(shared + "/corvid").FullName;
        }
        string path = DataFolderLock.PathFor(Application.WritablePath);
        if (planted.Contains("link"))
        {
            File.CreateSymbolicLink(path, victim);
            if (planted.StartsWith("stranger's"))
                Assert.Equal(0, lchown(path, Stranger, Stranger));
        }
        else if (planted == "folder")
            Directory.CreateDirectory(path);
        else
        {
            File.WriteAllBytes(path, []);
            File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32("666", 8));
            GiveToStranger(path);
        }

        Assert.Equal(
            string.Format(DataFolderLock.OddLockText, path) + "\r\n" + string.Format(DataFolderLock.OddKindText, kind),
            DataFolderLock.ClaimForStart()
        );
        Assert.Contains($"{path} of the writable folder", Log.Expect($"is {kind}, not a file").Text);
        Assert.False(File.Exists(victim));
        Assert.False(DataFolderLock.Claim(Application.WritablePath));
    }

    [Fact]
    public void TheLockIsOpenedWithoutFollowingALinkAtItsName()
    {
        Assert.True(DataFolderLock.Claim(Application.WritablePath));
        string path = DataFolderLock.PathFor(Application.WritablePath);
        string held = Assert.Single(Directory.GetFiles("/proc/self/fd"), descriptor =>
            new FileInfo(descriptor).LinkTarget == path
        );
        // The flags that the descriptor was opened with, in octal; the flag has another value on ARM.
        string flags = File.ReadLines($"/proc/self/fdinfo/{Path.GetFileName(held)}")
            .First(line => line.StartsWith("flags:"))[6..];
        int noFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 ? 0x8000 : 0x20000;
        Assert.NotEqual(0, Convert.ToInt32(flags.Trim(), 8) & noFollow);
    }

    [Theory]
    // What the folder is, the mode of the folder that holds it, and whether it is left for this user's to take. The
    // user's own group is one of their own, with no other members, as each user's is by default.
    [InlineData("own, 0700", "0755", true, "")]
    [InlineData("own, 0755", "0700", true, "")]
    [InlineData("own, 0700", "1777", true, "")]
    [InlineData("own, 0777", "0755", false, "may be written by other users (mode 0777)")]
    [InlineData("own, 0770", "0755", true, "")]
    [InlineData("own, a stranger's group, 0770", "0755", false, "may be written by other users (mode 0770)")]
    [InlineData("own, 0700", "0777", false, "which other users may change (owner 0, mode 0777)")]
    [InlineData("stranger's, 0755", "0755", false, "belongs to the user 4242, not to this one (0)")]
    [InlineData("link to a stranger's, 0700", "0755", false, "belongs to the user 4242, not to this one (0)")]
    [InlineData("link to own, 0700", "0755", true, "")]
    // The link is followed once, and the folder that it led to is used from then on, whatever it is changed to.
    [InlineData("link in a shared folder to own, 0700", "0777", true, "")]
    public void AFolderThatAnotherUserOwnsOrMayWriteIsRefusedInWordsAndLeftUntouched(
        string folder,
        string around,
        bool isUsed,
        string reason
    )
    {
        // Only root can give a file to another user, and only root's folders have the owner 0.
        if (!isUsed && !s_isRoot)
            return;
        string data = Folder.PathOf("shared");
        string real = folder.StartsWith("link") ? Folder.PathOf("elsewhere/corvid") : data + "/corvid";
        Directory.CreateDirectory(real);
        Directory.CreateDirectory(data);
        if (real != data + "/corvid")
            Directory.CreateSymbolicLink(data + "/corvid", real);
        var mode = (UnixFileMode)Convert.ToInt32(folder[^4..], 8);
        File.SetUnixFileMode(real, mode);
        // A link's own folder is the one that others may change; the folder it leads to lies in one of the player's.
        File.SetUnixFileMode(
            folder.StartsWith("link in") ? data : Path.GetDirectoryName(real)!,
            (UnixFileMode)Convert.ToInt32(around, 8)
        );
        if (folder.Contains("stranger's group"))
            Assert.Equal(0, chown(real, -1, Stranger));
        else if (folder.Contains("stranger"))
            GiveToStranger(real);
        Application.WritablePath = data + "/corvid";

        string? refusal = DataFolderLock.ClaimForStart();

        string lockPath = DataFolderLock.PathFor(Application.WritablePath);
        if (isUsed)
        {
            Assert.Null(refusal);
            // A folder of the player's own is closed to the others.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, ModeOf(real));
            return;
        }
        // The player is told which step is at fault, and whose it is.
        string step = reason.StartsWith("which") ? Path.GetDirectoryName(real)! : real;
        string owner = folder.StartsWith("stranger's") || folder.StartsWith("link to a stranger's") ? "4242" : "root";
        Assert.Equal(
            string.Format(PrivateFolder.ForeignText, Application.WritablePath)
                + "\r\n"
                + string.Format(FolderFault.StepText, step, owner),
            refusal
        );
        Assert.Contains(
            $"{reason}; only its owner {owner} or the system's administrator may change {step}",
            Log.Expect("so this client neither reads nor writes there and stops").Text
        );
        Assert.Equal((mode, false), (ModeOf(real), File.Exists(lockPath)));
        Assert.Empty(Directory.GetFileSystemEntries(real));
    }

    [Theory]
    // The modes of the folder two steps above the data folder, of the one that holds it, and of the data folder, which
    // is not there yet where it has none. {0} is the folder two steps above.
    [InlineData("0777", "0755", "0700", "lies in {0}, which other users may change (owner 0, mode 0777)")]
    [InlineData("1777", "0755", "0700", null)]
    [InlineData("0755", "1777", "", null)]
    [InlineData("0755", "0777", "", "lies in {0}/holder, which other users may change (owner 0, mode 0777)")]
    public void EveryStepOfTheDataFoldersPathIsJudgedAndAMissingFolderIsMadeByTheClient(
        string top,
        string holder,
        string data,
        string? reason
    )
    {
        // Only root's folders have the owner 0.
        if (reason is not null && !s_isRoot)
            return;
        string above = Directory.CreateDirectory(Folder.PathOf("top")).FullName;
        string real = Directory.CreateDirectory(above + "/holder").FullName + "/corvid";
        if (data != "")
            File.SetUnixFileMode(Directory.CreateDirectory(real).FullName, (UnixFileMode)Convert.ToInt32(data, 8));
        File.SetUnixFileMode(above + "/holder", (UnixFileMode)Convert.ToInt32(holder, 8));
        File.SetUnixFileMode(above, (UnixFileMode)Convert.ToInt32(top, 8));
        Application.WritablePath = real;

        string? refusal = DataFolderLock.ClaimForStart();

        if (reason is null)
        {
            Assert.Null(refusal);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, ModeOf(real));
            return;
        }
        reason = string.Format(reason, above);
        string step = reason["lies in ".Length..reason.IndexOf(',')];
        Assert.Contains(reason, Log.Expect("neither reads nor writes there").Text);
        Assert.EndsWith(string.Format(FolderFault.StepText, step, "root"), refusal);
        Assert.Equal(data != "", Directory.Exists(real));
        Assert.False(File.Exists(DataFolderLock.PathFor(real)));
    }

    [Fact]
    public void TheFolderTakenIsTheOneJudgedThoughTheLinkToItIsPointedElsewhereMeanwhile()
    {
        string real = Directory.CreateDirectory(Folder.PathOf("real")).FullName;
        string elsewhere = Directory.CreateDirectory(Folder.PathOf("elsewhere")).FullName;
        string link = Directory.CreateSymbolicLink(Folder.PathOf("data"), real).FullName;
        PrivateFolder.BeforeMaking = () =>
        {
            File.Delete(link);
            Directory.CreateSymbolicLink(link, elsewhere);
        };
        try
        {
            Assert.True(DataFolderLock.Claim(link + "/corvid"));
        }
        finally
        {
            PrivateFolder.BeforeMaking = null;
        }
        Assert.Equal(real + "/corvid", DataFolderLock.TakenFolder);
        Assert.True(Directory.Exists(real + "/corvid"));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    [Fact]
    public void AFolderThatAnotherUserMakesWhileTheClientWouldMakeItIsRefused()
    {
        // Only root can give a folder to another user.
        if (!s_isRoot)
            return;
        string shared = Directory.CreateDirectory(Folder.PathOf("shared")).FullName;
        File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32("1777", 8));
        string real = shared + "/corvid";
        Application.WritablePath = real;
        // The other user makes the folder, open to all, between the client's look at the path and its making.
        PrivateFolder.BeforeMaking = () =>
        {
            Directory.CreateDirectory(real);
            File.SetUnixFileMode(real, (UnixFileMode)Convert.ToInt32("0777", 8));
            GiveToStranger(real);
        };
        try
        {
            string? refusal = DataFolderLock.ClaimForStart();
            Assert.EndsWith(string.Format(FolderFault.StepText, real, "4242"), refusal);
        }
        finally
        {
            PrivateFolder.BeforeMaking = null;
        }
        Assert.Contains("belongs to the user 4242, not to this one (0)", Log.Expect("neither reads nor writes").Text);
        Assert.Empty(Directory.GetFileSystemEntries(real));
        Assert.False(File.Exists(DataFolderLock.PathFor(real)));
    }

    [Theory]
    // A folder that the player's own group may write is the player's alone while no other user has that group as
    // their own; an unreadable user table proves nothing. {0} is the player's name, {1} the group's number.
    [InlineData("{0}:x:1000:{1}::/home/me:/bin/sh\nbob:x:1001:4243::/home/bob:/bin/sh", true)]
    [InlineData("{0}:x:1000:{1}::/home/me:/bin/sh\nbob:x:1001:{1}::/home/bob:/bin/sh", false)]
    [InlineData(null, false)]
    public void AFolderOfAGroupThatIsAnotherUsersOwnIsRefused(string? table, bool isUsed)
    {
        string real = Folder.PathOf("grouped/corvid");
        Directory.CreateDirectory(real);
        File.SetUnixFileMode(real, (UnixFileMode)Convert.ToInt32("0770", 8));
        // The table stands in for the system's user database.
        string[]? users = table?.Split('\n');
        Func<uint, List<string>?> system = UnixFiles.UsersOfOwnGroup;
        UnixFiles.UsersOfOwnGroup = group =>
            users
                ?.Select(line => string.Format(line, Environment.UserName, UnixFiles.EffectiveGroup).Split(':'))
                .Where(fields => fields[3] == group.ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Select(fields => fields[0])
                .ToList();
        try
        {
            Assert.Equal(
                isUsed ? null : "may be written by other users (mode 0770)",
                PrivateFolder.Take(real, out _)?.Why
            );
        }
        finally
        {
            UnixFiles.UsersOfOwnGroup = system;
        }
    }

    [Fact]
    public void TheUsersOfAGroupAreAskedOfTheSystemsUserDatabase()
    {
        // The database as the system's own tool gives it, through every source that the system is set up to ask.
        var listing = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo("getent", "passwd") { RedirectStandardOutput = true }
        )!;
        string[][] entries =
        [
            .. listing
                .StandardOutput.ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split(':')),
        ];
        listing.WaitForExit();
        foreach (string group in entries.Select(fields => fields[3]).Distinct().Take(20))
        {
            IEnumerable<string> expected = entries.Where(fields => fields[3] == group).Select(fields => fields[0]);
            Assert.Equal(
                (group, string.Join(",", expected.Order())),
                (
                    group,
                    UnixFiles.UsersOfOwnGroup(uint.Parse(group)) is { } users ? string.Join(",", users.Order()) : "none"
                )
            );
        }
    }

    [Fact]
    public void StartingAfreshEmptiesTheClaimedFolderAndKeepsTheFolderItself()
    {
        Assert.Null(DataFolderLock.ClaimForStart());
        GamePath.Init();
        Folder.Write("writable/lua/main.lua", "");
        Folder.Write("writable/AppConfig.json", "");
        Directory.CreateSymbolicLink(Folder.PathOf("writable/outside"), Folder.PathOf("content"));
        File.WriteAllText(Folder.PathOf("content/kept.txt"), "");
        // A mode that only the folder that was judged has: one made anew would have the mask's 0700.
        var mode = (UnixFileMode)Convert.ToInt32("0711", 8);
        File.SetUnixFileMode(Application.WritablePath, mode);

        GamePath.ForceInit();

        Assert.Equal(mode, ModeOf(Application.WritablePath));
        // What the start makes again (the package folder, once one was made) may be there; nothing that was is.
        Assert.All(["lua", "AppConfig.json", "outside"], name =>
            Assert.False(Path.Exists(Path.Combine(Application.WritablePath, name)), name)
        );
        Assert.True(File.Exists(Folder.PathOf("content/kept.txt")));
    }

    [Fact]
    public void WhatTheClientWritesOnceItHasClaimedItsFolderIsThePlayersAlone()
    {
        // A folder that an earlier start left open to others to read.
        File.SetUnixFileMode(Application.WritablePath, (UnixFileMode)Convert.ToInt32("755", 8));
        Assert.Null(DataFolderLock.ClaimForStart());
        GamePath.Init();
        GameLogger.enableFileLog = true;
        GameLogger.Init(GamePath.LogPath + "log.txt", LoggerLevel.LOG);
        EngineLog.Info("a line for the file");
        GameLogger.Fini();
        var store = new PrivateChatStore(7);
        store.WriteContacts([new LianXiRenItem(1, 9, "乙", 5, 2, new DateTime(2026, 1, 1))]);
        store.WriteConversation(9, []);
        File.WriteAllText(GamePath.WritablePath + "AppConfig.json", "");

        const UnixFileMode File600 = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        const UnixFileMode Folder700 = File600 | UnixFileMode.UserExecute;
        string[] made =
        [
            Path.TrimEndingDirectorySeparator(GamePath.WritablePath),
            .. Directory.GetFileSystemEntries(GamePath.WritablePath, "*", SearchOption.AllDirectories),
            DataFolderLock.PathFor(Application.WritablePath),
        ];
        Assert.Contains(made, path => path.EndsWith("/userData/7/LianXiRen/LianXiRen"));
        Assert.Contains(made, path => path.EndsWith("/userData/7/PrivateChat/9/9"));
        Assert.Contains(made, path => Path.GetFileName(path).StartsWith("log") && path.EndsWith(".txt"));
        Assert.All(made, path =>
            Assert.Equal((path, Directory.Exists(path) ? Folder700 : File600), (path, ModeOf(path)))
        );
    }
}
