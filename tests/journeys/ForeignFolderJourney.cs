using Common;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Journeys;

/// <summary>
/// A player starts the game on a data folder that every user of the machine may write to, into which someone has put
/// settings that send the game to the folder's own scripts, and a script of their own. The game says that it will not
/// use the folder and offers to quit; the script never runs, and the folder is left as it was found.
/// </summary>
public sealed class ForeignFolderJourney : SampleJourney
{
    protected override void Play()
    {
        string marker = Folder.PathOf("ran.txt");
        Folder.Write("data/corvid/AppConfig.json", "data_from_bundle:false\n");
        Folder.Write("data/corvid/luabase/main.lua", $"io.open('{marker}', 'w'):write('ran')\n");
        string folder = Folder.PathOf("data/corvid");
        var everyone = (UnixFileMode)Convert.ToInt32("777", 8);
        File.SetUnixFileMode(folder, everyone);
        string[] before = Entries(folder);

        Launch(TestContent.Sample().InstalledFolder);
        // The player is told which folder of the path is at fault and who may change it: here the data folder itself.
        string told =
            string.Format(PrivateFolder.ForeignText, Application.WritablePath)
            + "\r\n"
            + string.Format(FolderFault.StepText, folder, Environment.UserName);
        WaitUntil(() => Shows("游戏数据文件夹不属于当前用户"));
        Assert.Contains("may be written by other users (mode 0777)", Log.Expect("neither reads nor writes there").Text);
        AssertTold(told);
        StepSeconds(2f);
        Screenshot("refused");

        Assert.False(File.Exists(marker), "The planted script ran.");
        Assert.Equal(before, Entries(folder));
        Assert.Equal(everyone, File.GetUnixFileMode(folder));
        Assert.False(File.Exists(DataFolderLock.PathFor(folder)));

        Button? quit = GameObject
            .FindAllOfType<Button>()
            .Find(button => button.GetComponentInChildren<Text>().OrNull()?.Content == CSGUIManager.QuitButtonText);
        Click(Assert.IsType<Button>(quit));
        Step();
        Assert.True(Application.IsQuitRequested);
        Quit();
    }

    private static string[] Entries(string folder) =>
        [
            .. Directory
                .EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal),
        ];
}
