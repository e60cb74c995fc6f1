using System.Diagnostics;
using Common;
using Corvid.SampleServer;
using CSGUI;
using SceneMap;
using UpdateSystem;

namespace Corvid.Journeys;

/// <summary>
/// What the client is given to keep, and where it is sent, fails it: a writable folder that cannot be written, a disk that
/// fills during the install, an update list that is damaged or leads out of the data folder, a map that the client does
/// not have, a map whose scene data is cut short, and a package of the installed data that has been damaged. Each time the player is told in words, the log
/// has the same words and the reason, and nothing half-written counts.
/// </summary>
public sealed class DisksJourney : SampleJourney
{
    private const string Login = "请输入角色名";
    private const string Wolf = "actors/wolf.ab";

    protected override void Play()
    {
        if (Environment.UserName == "root")
        {
            ReadOnlyFolder();
            FullDisk();
        }
        else
        {
            Console.WriteLine("The read-only folder and the full disk are skipped: mounting a small disk takes root.");
        }
        DamagedList();
        UnknownMap();
        CutSceneData();
        DamagedInstalledPackage();
    }

    private void ReadOnlyFolder()
    {
        using var disk = new SmallDisk(Folder.PathOf("readonly"), "1m");
        StartSampleServer();
        WriteSettings("readonly");
        disk.Remount("ro");

        Launch(TestContent.Sample().InstalledFolder, "readonly");
        WaitUntil(() => Shows("无法写入游戏数据文件夹"));
        string told = string.Format(WritableFolder.UnwritableText, GamePath.WritablePath);
        Assert.Contains("Read-only file system", Log.Expect("cannot be written").Text);
        AssertTold(told);
        Assert.True(Shows(CSGUIManager.QuitButtonText), "A start that cannot write offers to quit.");
        StepSeconds(0.5f);
        Screenshot("read-only");
        Quit();
    }

    /// <summary>The disk has room for the first packages of the install, not for the rest.</summary>
    private void FullDisk()
    {
        using var disk = new SmallDisk(Folder.PathOf("full"), "160k");
        StartSampleServer();
        WriteSettings("full");
        Launch(TestContent.Sample().InstalledFolder, "full");
        WaitUntil(() => Shows("磁盘空间不足"));
        string writable = GamePath.WritablePath;
        Assert.Contains("No space left on device", Log.Expect("cannot be written").Text);
        AssertTold(string.Format(WritableFolder.FullText, writable));
        Assert.True(Shows(CSGUIManager.QuitButtonText), "An install that cannot write offers to quit.");
        StepSeconds(0.5f);
        Screenshot("full");
        Quit();

        // Nothing half-written is kept, and the install has not counted.
        Assert.Empty(Directory.GetFiles(writable, "*.tmp", SearchOption.AllDirectories));
        Assert.False(File.Exists(writable + "Linux/config.ab"));
        Assert.DoesNotContain("APP_OPEN_COUNT:1", File.ReadAllText(writable + "version.json"));

        // With room again, the next start installs whole.
        disk.Remount("size=16m");
        Launch(TestContent.Sample().InstalledFolder, "full");
        WaitUntil(() => Shows(Login), seconds: 60f);
        Assert.Equal(File.ReadAllBytes(Installed("config.ab")), File.ReadAllBytes(writable + "Linux/config.ab"));
        Quit();

        FullDiskInADownload(disk, writable);
    }

    /// <summary>An update of config.ab does not fit, and the copy from the install stays the current one.</summary>
    private void FullDiskInADownload(SmallDisk disk, string writable)
    {
        (string cdn, int revision) = NewerRelease("config.ab");
        StartSampleServer();
        Server.Get<ContentServer>().Folder = cdn;
        WriteSettings("full");
        var drive = new DriveInfo(Folder.PathOf("full"));
        disk.Remount($"size={(drive.TotalSize - drive.AvailableFreeSpace) / 1024 + 64}k");
        Launch(TestContent.Sample().InstalledFolder, "full");
        WaitUntil(() => Shows("磁盘空间不足"), seconds: 60f);
        Assert.Contains("No space left on device", Log.Expect("cannot be written").Text);
        AssertTold(string.Format(WritableFolder.FullText, writable));
        Assert.True(Shows("重试"));
        Assert.Empty(Directory.GetFiles(writable, "*.tmp", SearchOption.AllDirectories));
        Assert.True(UpdateManager.Instance.GetLocalFile("config.ab", out FileAssetInfo local, out _));
        Assert.NotEqual(revision, local.version);
        StepSeconds(0.5f);
        Screenshot("full-download");

        disk.Remount("size=16m");
        Click("Retry");
        WaitUntil(() => Shows(Login), seconds: 60f);
        Assert.True(UpdateManager.Instance.GetLocalFile("config.ab", out local, out _));
        Assert.Equal(revision, local.version);
        Quit();
    }

    /// <summary>A list whose path leads out of the data folder is refused as damaged, and nothing is written there.</summary>
    private void DamagedList()
    {
        string cdn = Release(entries =>
            [.. entries, Entry("../escaped.ab", entries.Max(entry => entry.version), [1, 2, 3])]
        );
        LaunchSample();
        ContentServer content = Server.Get<ContentServer>();
        content.Folder = cdn;
        WaitUntil(() => Shows("资源列表已损坏"), seconds: 60f);
        Assert.Contains(
            "The path '../escaped.ab' leads out of the package folder.",
            Log.Expect(UpdateManager.DamagedListError).Text
        );
        AssertTold("更新服务器上的资源列表已损坏，请稍后重试");
        Assert.False(Shows("请检查网络"));
        Assert.Empty(Directory.GetFiles(Folder.Root, "escaped.ab", SearchOption.AllDirectories));
        StepSeconds(0.5f);
        Screenshot("damaged-list");

        content.Folder = TestContent.Sample().CdnFolder;
        Click("Retry");
        WaitUntil(() => Shows(Login), seconds: 60f);
        Quit();
    }

    private void UnknownMap()
    {
        EnterWorld();
        PutHero(36f, 30f);
        Vector2 place = HeroPlace;
        ServerHero.Session.Send(new Message(255, 2).Int(99).Point(new System.Numerics.Vector2(10f, 10f)));
        const string Told = "无法前往地图 99：游戏中没有这张地图，请更新游戏后再试";
        WaitUntil(() => Shows(Told));
        AssertTold(Told);
        StepSeconds(1f);
        Assert.True(MapManager.Instance.IsSceneAllReady, "The hero stays in the map that he is in.");
        Assert.True(Vector2.Distance(place, HeroPlace) < 0.1f, $"The hero has moved from {place} to {HeroPlace}.");
        Screenshot("unknown-map");

        Server.Get<Players>().SendToMap(ServerHero, Maps.Highland, Maps.HomeOf(Maps.Highland));
        WaitForMap(Maps.Highland);
        Quit();
    }

    /// <summary>
    /// The scene data of a map in the installed data is cut short during a session: the map is not entered bare, and a
    /// retry after the repair enters it.
    /// </summary>
    private void CutSceneData()
    {
        const string SceneData = "scenemap/1/scene_data.ab";
        const string Told = "无法加载地图：解析配置文件出错:" + SceneData;
        string installed = Folder.PathOf("cut-installed");
        CopyFolder(TestContent.Sample().InstalledFolder, installed);
        StartSampleServer();
        WriteSettings("cut", "sample.autoLogin:旅人");
        Launch(installed, "cut");
        WaitForMap(Maps.Village);
        Server.Get<Players>().SendToMap(ServerHero, Maps.Highland, Maps.HomeOf(Maps.Highland));
        WaitForMap(Maps.Highland);

        string path = $"{installed}/Linux/{SceneData}";
        File.WriteAllBytes(path, PackageArchive.Write(SceneData, [("scene_data.bytes", [0, 0, 0, 0, 1])]));
        AssetBundleBuilder.AssetBundleCacheManager.Instance.ForgetSearchPath(SceneData);
        Log.Allow("read excess");
        Log.Allow("解析配置文件出错:" + SceneData);
        Server.Get<Players>().SendToMap(ServerHero, Maps.Village, Maps.HomeOf(Maps.Village));
        WaitUntil(() => Shows(Told));
        AssertTold(Told);
        Assert.False(MapManager.Instance.IsSceneAllReady, "The hero is not let into a map without its scene data.");
        StepSeconds(0.5f);
        Screenshot("cut-scene-data");

        File.Copy(Installed(SceneData), path, overwrite: true);
        AssetBundleBuilder.AssetBundleCacheManager.Instance.ForgetSearchPath(SceneData);
        Click("Retry");
        WaitForMap(Maps.Village);
        Assert.NotEmpty(GameState.SceneModel.Instance().SceneData.triggetRects);
        Quit();
    }

    /// <summary>A model package that is read in place from the installed data is damaged after the install.</summary>
    private void DamagedInstalledPackage()
    {
        string installed = Folder.PathOf("installed");
        CopyFolder(TestContent.Sample().InstalledFolder, installed);
        byte[] wolf = File.ReadAllBytes(installed + "/Linux/" + Wolf);
        for (int index = 0; index < 32; index++)
            wolf[wolf.Length / 2 + index] ^= 0x5a;
        File.WriteAllBytes(installed + "/Linux/" + Wolf, wolf);

        StartSampleServer();
        WriteSettings("repaired");
        Launch(installed, "repaired");
        WaitUntil(() => Shows(Login), seconds: 60f);
        Assert.Contains("fetched again from the content server", Log.Expect($"the installed {Wolf} is damaged").Text);
        Assert.Contains(Server.Get<ContentServer>().Requests, request => request.EndsWith("/" + Wolf));
        Assert.Equal(File.ReadAllBytes(Installed(Wolf)), File.ReadAllBytes(GamePath.WritableAssetBundlePath + Wolf));
        Assert.True(
            UpdateManager.Instance.GetLocalFile(Wolf, out _, out eFileLocation location)
                && location == eFileLocation.eWritablePath
        );
        Quit();

        // Without a copy on the content server, the player is told that it cannot be repaired.
        string cdn = Release(entries => [.. entries.Where(entry => entry.filePath != Wolf)]);
        StartSampleServer();
        Server.Get<ContentServer>().Folder = cdn;
        WriteSettings("unrepaired");
        Log.Allow($"the installed {Wolf} is damaged, and the content server's list does not have it");
        Launch(installed, "unrepaired");
        string told = string.Format(UpdateManager.DamagedInstallText, Wolf);
        WaitUntil(() => Shows(told), seconds: 60f);
        AssertTold(told);
        StepSeconds(0.5f);
        Screenshot("unrepaired");
    }

    private static string Installed(string name) => $"{TestContent.Sample().InstalledFolder}/Linux/{name}";

    private static AssetBundleInfo Entry(string path, int version, byte[] bytes) =>
        new()
        {
            filePath = path,
            version = version,
            crc = System.IO.Hashing.Crc32.HashToUInt32(bytes),
            fileSize = bytes.Length,
        };

    /// <summary>The sample's release with a package one revision on, its bytes as they were.</summary>
    private (string Folder, int Revision) NewerRelease(string name)
    {
        byte[] bytes = File.ReadAllBytes(Installed(name));
        int revision = 0;
        string cdn = Release(entries =>
        {
            revision = entries.Max(entry => entry.version) + 1;
            AssetBundleInfo old = entries.Single(entry => entry.filePath == name);
            AssetBundleInfo newer = Entry(name, revision, bytes);
            (newer.group, newer.svn) = (old.group, old.svn);
            return [.. entries.Where(entry => entry != old), newer];
        });
        Directory.CreateDirectory($"{cdn}/Linux/{revision}");
        File.WriteAllBytes($"{cdn}/Linux/{revision}/{name}", bytes);
        return (cdn, revision);
    }

    /// <summary>A content server's folder with the sample's release, its list changed.</summary>
    private string Release(Func<List<AssetBundleInfo>, List<AssetBundleInfo>> change)
    {
        string cdn = Folder.PathOf($"cdn-{Guid.NewGuid():N}");
        CopyFolder(TestContent.Sample().CdnFolder, cdn);
        string list = $"{cdn}/Linux/{UpdateDefines.server_filename}";
        UpdateManager.ReadAssetbundleInfoList(File.OpenRead(list), out var entries, out _, out string header);
        List<AssetBundleInfo> changed = change(entries);
        changed.Sort();
        File.WriteAllBytes(list, AssetBundleInfoList.Encode(header, changed));
        return cdn;
    }

    /// <summary>A small file system mounted on a folder, and taken away again however the journey ends.</summary>
    internal sealed class SmallDisk : IDisposable
    {
        private readonly string _folder;

        public SmallDisk(string folder, string size)
        {
            _folder = Directory.CreateDirectory(folder).FullName;
            Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", _folder);
        }

        public void Remount(string options) => Run("mount", "-o", $"remount,{options}", _folder);

        // Lazily, so that a client that still holds a file there does not keep it mounted.
        public void Dispose() => Run("umount", "-l", _folder);

        private static void Run(string program, params string[] arguments)
        {
            using Process process = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardError = true }
            )!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {errors}");
        }
    }
}
