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
}
