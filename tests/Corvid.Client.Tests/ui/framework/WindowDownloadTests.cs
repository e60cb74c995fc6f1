using System.IO.Hashing;
using Corvid.SampleServer;
using Lua;
using UpdateSystem;

namespace Corvid.Client.Tests;

public sealed class WindowDownloadTests : ClientTest
{
    private readonly GameServer _server;
    private readonly ContentServer _cdn;
    private readonly UpdateManager _updates;

    public WindowDownloadTests()
    {
        UseContent(("release.json", """{ "Version": 1 }"""), ("packages/bag.template.json", "{}"));
        _server = new GameServer(new ServerOptions { CdnFolder = Folder.PathOf("served") });
        _cdn = _server.Get<ContentServer>();
        _updates = ManagerRoot.AddManager<UpdateManager>("Updates");
        _updates.SetCDNBaseURL(_cdn.Address);
        Routine starting = CoroutineRunner.StartCoroutine(_updates.Initialize());
        StepUntil(() => starting.IsDone);
    }

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AWindowWhosePackageMayNotBeDownloadedLoadsNothingAndOneAtHandLoads()
    {
        byte[] shop = File.ReadAllBytes(Folder.Write("served/4/shop.ab", "shop"));
        Assert.True(_updates.GetServerFile("bag.ab", out AssetBundleInfo? installed));
        _updates.OnDownloadFileListManifest(
            AssetBundleInfoList.Encode(
                "",
                [
                    installed!,
                    new()
                    {
                        filePath = "shop.ab",
                        version = 4,
                        group = 2,
                        fileSize = shop.Length,
                        crc = Crc32.HashToUInt32(shop),
                    },
                ]
            ),
            (_, _) => { }
        );
        List<string> loaded = [];
        UIManager.sOnCSGUIWindowLuaLoaded = (key, template, package) => loaded.Add($"{key} {package}");

        Assert.Equal(-1, UIManager.LoadWindow("shop", "shop.ab", "", false, enableDownload: false));
        Assert.Equal(1, UIManager.LoadWindow("bag", "bag.ab", "", false, enableDownload: false));
        StepUntil(() => loaded.Count > 0);
        StepFrames(30);

        Assert.Equal(["bag bag.ab"], loaded);
        Assert.Empty(_cdn.Requests);
    }
}
