using Common;
using Corvid.SampleServer;
using CorvidEngine.UI;
using CSGUI;
using UpdateSystem;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// Packages, scripts, downloads and settings are damaged between starts: the client repairs what it can, tells the
/// player what it cannot, and never counts a damaged file as current.
/// </summary>
public sealed class DamagedJourney : SampleJourney
{
    private const string Broken = "core/timer.lua";
    private const string BrokenLine = "lua/core/timer:3";
    private const string LongName = "角色名须为 1 到 12 个字，且不含符号（sample.autoLogin）";
    private const string CutAddress = "服务器地址设置有误（sample.server），请改正后重新启动游戏";

    private string _packages = "";

    protected override void Play()
    {
        ReachLogin();
        _packages = GamePath.WritableAssetBundlePath;
        Quit();

        RepairTheInstalledCopies();
        TellWhichSettingIsWrong();
        RejectAndRetryABadDownload();
        ForgetADamagedDownload();
        RefuseADamagedInstall();
    }

    private void ReachLogin(params string[] settings)
    {
        LaunchSample(settings);
        WaitUntil(() => Shows("请输入角色名"), seconds: 60f);
    }

    private void RepairTheInstalledCopies()
    {
        byte[] config = File.ReadAllBytes(_packages + "config.ab");
        File.WriteAllBytes(_packages + "config.ab", config[..(config.Length / 2)]);
        byte[] binary = File.ReadAllBytes(_packages + "binary.ab");
        for (int index = 0; index < 64; index++)
            binary[binary.Length / 2 + index] ^= 0x5a;
        File.WriteAllBytes(_packages + "binary.ab", binary);
        File.WriteAllBytes(_packages + "base.ab", []);

        ReachLogin("log.enableFileLog:vielleicht");
        foreach (string name in new[] { "config.ab", "binary.ab", "base.ab" })
        {
            Assert.Contains("copied again from the installed data", Log.Expect(_packages + name).Text);
            Assert.Equal(File.ReadAllBytes(Installed(name)), File.ReadAllBytes(_packages + name));
        }
        Assert.Contains("line 4: the value 'vielleicht' of 'log.enableFileLog'", Log.Expect("vielleicht").Text);
        Quit();
    }

    /// <summary>
    /// A settings file whose server address was cut short, given after a whole one, and one with a name of a megabyte:
    /// the player reads which setting is wrong.
    /// </summary>
    private void TellWhichSettingIsWrong()
    {
        LaunchSample("sample.autoLogin:旅人", "sample.server:127.0.");
        WaitUntil(() => Shows(CutAddress), seconds: 60f);
        AssertTold(CutAddress);
        Assert.Contains("the key 'sample.server' is given twice", Log.Expect("given twice").Text);
        Assert.Contains("is '127.0.', not HOST:PORT", Log.Expect("the setting sample.server").Text);
        Screenshot("cut-server-address");
        Quit();

        // The content server's address cut inside its port: the player reads which setting of which file to mend.
        LaunchSample("sample.cdn:http://127.0.0.1:74");
        string settings = $"{GamePath.WritablePath}AppConfig.json";
        string told = $"无法连接更新服务器，请检查网络后重试\n地址取自 {settings} 第 4 行的设置 sample.cdn";
        WaitUntil(() => Shows(told), seconds: 60f);
        AssertTold(told);
        Assert.Contains("the key 'sample.cdn' is given twice", Log.Expect("given twice").Text);
        Assert.Equal(
            $"the update list could not be fetched from 'http://127.0.0.1:74', the address of the setting sample.cdn ({settings} line 4)",
            Log.Expect("the setting sample.cdn").Text
        );
        AssertClearOfThePercentage(told);
        Screenshot("cut-content-address");
        Quit();

        // A name far too long for a message to the server is not sent: the player reads why instead of waiting.
        LaunchSample($"sample.autoLogin:{new string('名', 1_000_000)}");
        WaitUntil(() => Shows(LongName), seconds: 60f);
        AssertTold(LongName);
        Assert.Contains("a name of 1000000 characters, more than 12", Log.Expect("sample.autoLogin holds").Text);
        Quit();
    }

    /// <summary>A newer binary.ab is served whose script has a syntax error, first with a wrong body, then whole.</summary>
    private void RejectAndRetryABadDownload()
    {
        LaunchSample();
        ContentServer cdn = Server.Get<ContentServer>();
        cdn.Folder = NewerRelease();
        cdn.Mishaps["binary.ab"] = ContentServer.Mishap.WrongBytes;
        WaitUntil(() => Shows("资源文件 binary.ab 校验失败"));
        Log.Expect("binary.ab;[w] crc error");
        Screenshot("crc");

        cdn.Mishaps["binary.ab"] = ContentServer.Mishap.ShortBody;
        Click("Retry");
        WaitUntil(() => Shows("资源文件 binary.ab 大小不符"));
        Log.Expect("binary.ab;wrong filesize");
        Assert.False(
            UpdateManager.Instance.GetLocalFile("binary.ab", out _, out eFileLocation location) is true
                && location == eFileLocation.eWritablePath
        );

        cdn.Mishaps.Clear();
        Log.Allow(BrokenLine);
        Click("Retry");
        WaitUntil(() => Shows(BrokenLine));
        Assert.True(Shows(CSGUIManager.QuitButtonText), "A start-up that cannot go on offers to quit.");
        Screenshot("script-error");
        Assert.NotEqual(eApplicationState.eLogin, CurrentState);
        Quit();
    }

    private void ForgetADamagedDownload()
    {
        byte[] binary = File.ReadAllBytes(_packages + "binary.ab");
        binary[^10] ^= 0xff;
        File.WriteAllBytes(_packages + "binary.ab", binary);

        LaunchSample();
        Server.Get<ContentServer>().Folder = Folder.PathOf("cdn");
        Log.Allow(BrokenLine);
        WaitUntil(() => Shows(BrokenLine));
        Log.Expect("binary.ab is damaged (crc");
        Assert.Contains(Server.Get<ContentServer>().Requests, request => request.EndsWith("/binary.ab"));
        Quit();
    }

    /// <summary>An install whose own copy is damaged says so, and installs again at the next start.</summary>
    private void RefuseADamagedInstall()
    {
        string installed = Folder.PathOf("installed");
        foreach (
            string file in Directory.GetFiles(TestContent.Sample().InstalledFolder, "*", SearchOption.AllDirectories)
        )
        {
            string copy = Path.Combine(installed, Path.GetRelativePath(TestContent.Sample().InstalledFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        byte[] config = File.ReadAllBytes(installed + "/Linux/config.ab");
        File.WriteAllBytes(installed + "/Linux/config.ab", config[..(config.Length / 2)]);

        WriteSettings("fresh");
        Launch(installed, "fresh");
        WaitUntil(() => Shows("安装包中的文件 Linux/config.ab 已损坏"));
        Log.Expect("Linux/config.ab is damaged");
        Assert.True(Shows(CSGUIManager.QuitButtonText), "An install that cannot go on offers to quit.");
        Screenshot("install");
        Assert.Equal(0, AppDataModel.GetOpenAppCount());
    }

    /// <summary>
    /// The loading screen's caption wraps before it reaches the percentage on its right, so that a line as long as the
    /// bar is never drawn under the figure.
    /// </summary>
    private static void AssertClearOfThePercentage(string caption)
    {
        List<Text> texts = GameObject.FindAllOfType<Text>();
        Text told = texts.Single(text => text.Content == caption);
        Text percent = texts.Single(text =>
            text.Content.Length > 1 && text.Content[^1] == '%' && text.Content[..^1].All(char.IsAsciiDigit)
        );
        Span<Vector3> corners = stackalloc Vector3[4];
        told.RectTransform.GetWorldCorners(corners);
        float captionRight = corners[2].X;
        percent.RectTransform.GetWorldCorners(corners);
        // The figure's width is measured in the canvas's units, which the corners scale.
        float scale = (corners[2].X - corners[0].X) / percent.RectTransform.Rect.Width;
        float widestFigure = scale * percent.PreferredWidth * "100%".Length / percent.Content.Length;
        Assert.True(
            captionRight <= corners[2].X - widestFigure,
            $"the caption reaches {captionRight}, under the percentage, which starts at {corners[2].X - widestFigure}"
        );
    }

    private static string Installed(string name) => $"{TestContent.Sample().InstalledFolder}/Linux/{name}";

    /// <summary>The sample's release with binary.ab one revision on, its script broken on line 3.</summary>
    private string NewerRelease()
    {
        string cdn = Folder.PathOf("cdn");
        string lists = TestContent.Sample().CdnFolder + "/Linux/" + UpdateDefines.server_filename;
        int top = UpdateManager.ReadAssetbundleInfoList(
            File.OpenRead(lists),
            out List<AssetBundleInfo> listed,
            out Dictionary<string, AssetBundleInfo> lookup,
            out string header
        );

        var package = new PackageArchive(File.ReadAllBytes(Installed("binary.ab")));
        byte[] bytes = PackageArchive.Write(
            package.Name,
            [
                .. package.Paths.Select(path =>
                    (path, path == Broken ? "local a = 1\n\nlocal = broken\n"u8.ToArray() : package.Read(path)!)
                ),
            ]
        );
        AssetBundleInfo old = lookup["binary.ab"];
        int revision = top + 1;
        List<AssetBundleInfo> entries =
        [
            .. listed.Select(entry =>
                entry.filePath != "binary.ab"
                    ? entry
                    : new AssetBundleInfo
                    {
                        filePath = old.filePath,
                        version = revision,
                        crc = System.IO.Hashing.Crc32.HashToUInt32(bytes),
                        fileSize = bytes.Length,
                        group = old.group,
                        svn = old.svn,
                    }
            ),
        ];
        entries.Sort();
        Directory.CreateDirectory($"{cdn}/Linux/{revision}");
        File.WriteAllBytes($"{cdn}/Linux/{revision}/binary.ab", bytes);
        File.WriteAllBytes($"{cdn}/Linux/{UpdateDefines.server_filename}", AssetBundleInfoList.Encode(header, entries));
        return cdn;
    }
}
