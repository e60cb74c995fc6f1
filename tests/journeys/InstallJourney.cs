using Common;
using GameCore;
using LocalPersistences;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A first start installs, a second does not; newer installed data installs again without losing the settings, and so
/// does a newer engine.
/// </summary>
public sealed class InstallJourney : Journey
{
    protected override void Play()
    {
        Assert.True(StartUp());
        Assert.Equal(1, AppDataModel.GetOpenAppCount());
        string[] records = File.ReadAllLines(GamePath.WritablePath + "version.json");
        Assert.Equal(["APP_OPEN_COUNT:1", "API_LEVEL:36"], records[^2..]);
        Assert.True(File.Exists(GamePath.WritableAssetBundlePath + "config.ab"));
        LocalPersistence.Instance().SetInt("volume", 7);
        LocalPersistence.Instance().SaveData();
        Quit();

        Assert.False(StartUp());
        Assert.Equal(2, AppDataModel.GetOpenAppCount());
        int raised = AppDataModel.GetAppResourceVersion() + 1;
        File.WriteAllText(GamePath.WritablePath + "AppConfig.json", $"version:{raised}");
        Quit();

        Assert.True(StartUp());
        Assert.Equal((raised, 7), (AppDataModel.GetResourceVersion(), LocalPersistence.Instance().GetInt("volume")));
        Quit();

        // A newer engine than the one that installed the writable folder installs it anew, once.
        File.WriteAllText(GamePath.WritablePath + "AppConfig.json", $"version:{raised}\nCorvidEngine.version:2");
        Assert.True(StartUp());
        Assert.Equal(2, AppDataModel.GetVersionJsonByKey("CorvidEngine.version", 0));
        Quit();
        Assert.False(StartUp());
        int count = AppDataModel.GetOpenAppCount();
        Quit();

        // A start whose open count cannot be stored still goes on to loading, and the count stays what the file holds.
        Directory.CreateDirectory(GamePath.WritablePath + AppDataModel.version_json + ".tmp");
        Log.Allow(AppDataModel.version_json + ".tmp");
        Assert.False(StartUp());
        Assert.Equal(count, AppDataModel.GetOpenAppCount());
    }

    /// <summary>Runs until the loading begins, and says whether there was an install on the way.</summary>
    private bool StartUp()
    {
        Launch(TestContent.Sample().InstalledFolder);
        int filesBegun = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_INSTALL_PROGRESS, _ => filesBegun++);
        WaitUntil(() => filesBegun >= 3 || CurrentState == eApplicationState.eLoading);
        if (filesBegun > 0)
            Screenshot("bar");
        WaitUntil(() => CurrentState == eApplicationState.eLoading);
        return filesBegun > 0;
    }
}
