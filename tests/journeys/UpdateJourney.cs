/*
 * Runs the bundle updater between two releases built from one fixture: version 1 is installed and
 * version 2 is served by the content server. Play has one bundle arrive with wrong bytes, then
 * quits the client during downloads until a start ends with nothing left to fetch, and at last
 * loads bundles to read their tags. StartUp has to precede Update, since it launches the client
 * and gives the updater the server's address and file list.
 */
using AssetBundleBuilder;
using Common;
using Corvid.Content;
using Corvid.SampleServer;
using GameCore;
using Loaders;
using UpdateSystem;

namespace Corvid.Journeys;

/// <summary>An installed client is brought up to a newer release, through a bad download and through being stopped half-way.</summary>
public sealed class UpdateJourney : Journey
{
    private ContentServer _cdn = null!;
    private BuildResult _installed = null!;

    protected override void Play()
    {
        // Both folders are declared before the server, so they are disposed after it and the
        // served files outlive it.
        using var old = new TempFolder();
        using var newer = new TempFolder();
        _installed = Release(old, 1);
        using GameServer server = StartServer(new ServerOptions { CdnFolder = Release(newer, 2).CdnFolder + "/Linux" });
        _cdn = server.Get<ContentServer>();

        StartUp();
        _cdn.Mishaps["sign.ab"] = ContentServer.Mishap.WrongBytes;
        Assert.StartsWith("sign.ab;[w] crc error", Update());
        // The bad bytes must not displace the installed bundle: the name still resolves to the
        // copy that came with the client.
        Assert.Equal(GamePath.StreamingAssetsAssetBundlePath + "sign.ab", LocalCopyOf("sign.ab"));
        _cdn.Mishaps.Clear();
        Quit();

        StopHalfWayUntilCurrent();
        // Emptied so that the check below sees only what this last start asks for: the file list
        // and no bundle.
        _cdn.Requests.Clear();
        StartUp();
        Assert.Null(Update());
        Assert.Equal(["/" + UpdateDefines.server_filename], _cdn.Requests);

        Routine manifest = CoroutineRunner.StartCoroutine(AssetBundleCacheManager.StartLoading());
        WaitUntil(() => manifest.IsDone);
        Assert.Equal("revision 2", Load("sign.ab").Tag);
        // The tag sits in farpart.ab, which far.ab names as the template of its Part, so the
        // second package has to load too.
        Assert.Equal("revision 2", Load("far.ab").Transform.Find("Part")!.GameObject.Tag);
        WaitUntil(() =>
            AssetBundleCacheManager.ShowLoaded() == "" && AssetBundleCacheManager.Instance.RunningRequestCount == 0
        );
    }

    /// <summary>
    /// The releases differ only in version and tag, so the tag of a loaded object tells its
    /// release: version 2 gives "revision 2".
    /// </summary>
    private static BuildResult Release(TempFolder folder, int version)
    {
        string tagged = $$"""{ "tag": "revision {{version}}" }""";
        return TestContent.Fixture(
            folder,
            [
                ("content.json", """{ "FirstScene": "Main", "ServerOnly": ["far*.ab"] }"""),
                ("release.json", $$"""{ "Version": {{version}}, "Packages": { "far*.ab": { "Group": 1 } } }"""),
                ("installed/AppConfig.json", "install_bundles:Linux/base.ab\nentry:luabase.main"),
                (
                    "builtin.ab/Main.scene.json",
                    """{ "/Entry": { "MainEntry": {} }, "/State": { "ApplicationStateController": {} } }"""
                ),
                ("builtin.ab/FirstInstall.scene.json", """{ "/Installer": { "FirstInstallScript": {} } }"""),
                ("builtin.ab/Loading.scene.json", """{ "/Loader": { "GameDLLLoader": {} } }"""),
                (
                    "packages/base.ab/main.lua",
                    "function Main() end function OnLevelWasLoaded() end LuaApplication = {}"
                ),
                ("packages/sign.template.json", tagged),
                ("packages/far.template.json", """{ "/Part": { "template": "farpart.ab" } }"""),
                ("packages/farpart.template.json", tagged),
                .. Enumerable.Range(0, 8).Select(index => ($"packages/stone{index}.template.json", tagged)),
            ]
        );
    }

    private static string? LocalCopyOf(string name) =>
        !UpdateManager.Instance.GetLocalFile(name, out _, out eFileLocation location) ? null
        : location == eFileLocation.eStreamingAsset ? GamePath.StreamingAssetsAssetBundlePath + name
        : GamePath.WritableAssetBundlePath + name;

    private void StartUp()
    {
        Launch(_installed.InstalledFolder);
        bool isReady = false;
        MsgDispatcher.AddEventListener(GlobalEventType.APPLICATION_EVT_UPDATE_INITUI, _ => isReady = true);
        WaitUntil(() => isReady);

        // Zero means that no file list has arrived yet; the served release must then report 2.
        int top = 0;
        UpdateManager.Instance.SetCDNBaseURL(_cdn.Address);
        UpdateManager.Instance.DownloadFileListManifest(
            $"{_cdn.Address}/{UpdateDefines.server_filename}",
            (_, version) => top = version
        );
        WaitUntil(() => top != 0);
        Assert.Equal(2, top);
    }

    private string? Update()
    {
        string? failure = null;
        List<float> progress = [];
        UpdateManager.Instance.DownloadGroup(
            0,
            true,
            1,
            (share, _, _) => progress.Add(share),
            (error, _, _) => failure = error
        );
        WaitUntil(() => !UpdateManager.Instance.IsBusy);
        // Equal to its own sorted copy, the reported share never went backwards; repeated values
        // pass.
        Assert.Equal(progress.Order(), progress);
        return failure;
    }

    private void StopHalfWayUntilCurrent()
    {
        // Quit is the loop's step, so it runs after each pass, the last included, and stops
        // whatever download is still under way.
        for (bool isCurrent = false; !isCurrent; Quit())
        {
            StartUp();
            UpdateManager.LoadLocalVersionFile(UpdateManager.AbsoluteLocalABInfoFile, out var recorded);
            // Whatever the last stop left on record must be whole on disk: each recorded file is
            // compared with the server's file of the recorded version.
            foreach ((string name, FileAssetInfo record) in recorded)
                Assert.Equal(
                    File.ReadAllBytes($"{_cdn.Folder}/{record.version}/{name}"),
                    File.ReadAllBytes(GamePath.WritableAssetBundlePath + name)
                );

            int filesBeforeStop = GameRandom.Range(1, 5);
            UpdateManager.Instance.DownloadGroup(0, true, 2, (_, _, _) => filesBeforeStop--, null);
            // The wait ends after a few progress reports or when the updater is done; the random
            // frames that follow move the stop to a different point in each pass.
            WaitUntil(() => filesBeforeStop <= 0 || !UpdateManager.Instance.IsBusy);
            Step(GameRandom.Range(0, 20));
            isCurrent = !UpdateManager.Instance.IsBusy;
        }
    }

    private GameObject Load(string package)
    {
        GameObject? loaded = null;
        AssetLoader.LoadAsset<GameObject>(null, package, "", false, 1, (_, template, _) => loaded = template);
        WaitUntil(() => loaded is not null);
        return loaded!;
    }
}
