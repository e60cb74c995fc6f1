using Common;

namespace Corvid.Client.Tests;

/// <summary>
/// The lock beside the writable folder. Another process is stood in for by a second opening of the file, which the
/// system's lock keeps off as it keeps off another process.
/// </summary>
public sealed class DataFolderLockTests : EngineTest
{
    private static FileStream Open(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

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
    [InlineData("link", "a symbolic link")]
    [InlineData("folder", "a folder")]
    public void ALinkOrAFolderWhereTheLockShouldBeIsToldAndNothingIsOpenedThroughIt(string planted, string kind)
    {
        string path = DataFolderLock.PathFor(Application.WritablePath);
        string victim = Folder.PathOf("victim.txt");
        if (planted == "link")
            File.CreateSymbolicLink(path, victim);
        else
            Directory.CreateDirectory(path);

        Assert.Equal(string.Format(DataFolderLock.OddLockText, path), DataFolderLock.ClaimForStart());
        Assert.Contains($"{path} of the writable folder", Log.Expect($"is {kind}, not a file").Text);
        Assert.False(File.Exists(victim));
        Assert.False(DataFolderLock.Claim(Application.WritablePath));
    }
}
