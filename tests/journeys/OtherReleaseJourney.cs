using AssetBundleBuilder;
using Common;
using Corvid.Content;
using Corvid.SampleServer;
using GameCore;
using Helpers;
using Loaders;
using UpdateSystem;

namespace Corvid.Journeys;

/// <summary>
/// A writable folder left by other installed data, whose kept update list names packages newer than the installed ones,
/// starts on the installed packages while the content server is not yet known, and comes into line with its list.
/// </summary>
public sealed class OtherReleaseJourney : Journey
{
    protected override bool RunsHeadless => true;

    protected override void Play()
    {
        using var earlier = new TempFolder();
        using var later = new TempFolder();

        // The first build took the time for its revision, so the next, with a fixed one, has the lower number. The
        // client keeps the first one's list from its content server, which names a package that only the server has.
        BuildResult first = Release(earlier, 500);
        Launch(first.InstalledFolder);
        WaitForScripts();
        Assert.Equal("revision 500", Load("sign.ab").Tag);
        Assert.Equal(500, FetchList(StartServer(new ServerOptions { CdnFolder = first.CdnFolder + "/Linux" })));
        Quit();

        BuildResult current = Release(later, 12);
        Launch(current.InstalledFolder);
        WaitForScripts();
        Assert.False(UpdateManager.Instance.HasCDNBaseURL);
        Assert.Equal("revision 12", Load("sign.ab").Tag);

        // The package that only the content server has cannot be had yet; the update's screens say so to the player.
        Log.Allow("Failed AssetBundleLoadAssetOperation from the AssetBundle far.ab.");
        string told = string.Format(ResourceHelper.StartupPackageText, "far.ab");
        ResourceHelper.UpdateScript_LoadGameObjectFromBundle("far.ab", "", _ => Assert.Fail("far.ab came"));
        WaitUntil(() => Log.Entries.Any(entry => entry is { Kind: LogKind.Warning } && entry.Text == told));
        Assert.True(
            Log.Contains(
                "far.ab is not on the device, and cannot be fetched before the content server's address is given"
            )
        );

        using GameServer server = StartServer(new ServerOptions { CdnFolder = current.CdnFolder + "/Linux" });
        var cdn = server.Get<ContentServer>();
        Assert.Equal(12, FetchList(server));

        // With the content server's list in hand, the installed package is current, and nothing is fetched.
        string? failure = null;
        UpdateManager.Instance.DownloadGroup(0, true, 1, null, (error, _, _) => failure = error);
        WaitUntil(() => !UpdateManager.Instance.IsBusy);
        Assert.Null(failure);
        Assert.DoesNotContain(cdn.Requests, request => request.EndsWith("/sign.ab", StringComparison.Ordinal));
        Assert.Equal(
            GamePath.StreamingAssetsAssetBundlePath + "sign.ab",
            AssetBundleCacheManager.Instance.SearchAssetbundleURL("sign.ab", out _)
        );
        Assert.Equal("revision 12", Load("far.ab").Tag);
    }

    private int FetchList(GameServer server)
    {
        string address = server.Get<ContentServer>().Address;
        int top = 0;
        UpdateManager.Instance.SetCDNBaseURL(address);
        UpdateManager.Instance.DownloadFileListManifest($"{address}/{UpdateDefines.server_filename}", (_, v) =>
            top = v
        );
        WaitUntil(() => top != 0);
        return top;
    }

    private void WaitForScripts()
    {
        bool isReady = false;
        MsgDispatcher.AddEventListener(GlobalEventType.APPLICATION_EVT_UPDATE_INITUI, _ => isReady = true);
        WaitUntil(() => isReady);
    }

    private static BuildResult Release(TempFolder folder, int version) =>
        TestContent.Fixture(
            folder,
            [
                ("content.json", """{ "FirstScene": "Main", "ServerOnly": ["far.ab"] }"""),
                ("release.json", $$"""{ "Version": {{version}} }"""),
                ("installed/AppConfig.json", "install_bundles:Linux/base.ab\nentry:luabase.main"),
                (
                    "builtin.ab/Main.scene.json",
                    """{ "/Entry": { "MainEntry": {} }, "/State": { "ApplicationStateController": {} } }"""
                ),
                ("builtin.ab/FirstInstall.scene.json", """{ "/Installer": { "FirstInstallScript": {} } }"""),
                ("builtin.ab/Loading.scene.json", """{ "/Loader": { "GameDLLLoader": {} } }"""),
                (
                    "packages/base.ab/main.lua",
                    $"-- {version}\nfunction Main() end function OnLevelWasLoaded() end LuaApplication = {{}}"
                ),
                ("packages/sign.template.json", $$"""{ "tag": "revision {{version}}" }"""),
                ("packages/far.template.json", $$"""{ "tag": "revision {{version}}" }"""),
            ]
        );

    private GameObject Load(string package)
    {
        GameObject? loaded = null;
        AssetLoader.LoadAsset<GameObject>(null, package, "", false, 1, (_, template, _) => loaded = template);
        WaitUntil(() => loaded is not null);
        return loaded!;
    }
}
