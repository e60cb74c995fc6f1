/*
 * Starts a desktop host whose data folder is a symbolic link, points the link elsewhere while the
 * host runs, and checks that files still land in the folder that the link led to at the start.
 */
using Common;

namespace Corvid.Desktop.Tests;

public sealed class DesktopHostTests : EngineTest
{
    [Fact]
    public void TheWritableFolderIsTheOneThatTheDataFoldersLinkLedToWhenItWasJudged()
    {
        // A link to the player's folder, in a folder that everyone may write to and so could point elsewhere later.
        string shared = Directory.CreateDirectory(Folder.PathOf("shared")).FullName;
        string real = Directory.CreateDirectory(Folder.PathOf("real")).FullName;
        string elsewhere = Directory.CreateDirectory(Folder.PathOf("elsewhere")).FullName;
        File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32("0777", 8));
        string link = Directory.CreateSymbolicLink(shared + "/data", real).FullName;
        // The engine that the test's base class runs is stopped first, so that the host can start
        // its own.
        Engine.Stop();

        using (
            new DesktopHost(
                new LaunchOptions
                {
                    ContentFolder = Application.ContentPath,
                    DataFolder = link,
                    Headless = true,
                },
                Clock
            )
        )
        {
            Assert.Equal(real + "/corvid", Application.WritablePath);
            File.Delete(link);
            Directory.CreateSymbolicLink(link, elsewhere);
            // The game takes its writable path only now, after the link has moved, so a path that
            // still went through the link would write into the other folder.
            GamePath.Init();
            File.WriteAllText(GamePath.WritablePath + "AppConfig.json", "");
        }

        Assert.True(File.Exists(real + "/corvid/AppConfig.json"));
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }
}
