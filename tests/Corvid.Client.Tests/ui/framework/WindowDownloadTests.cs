/*
 * Checks what happens when a UI asset lives in a package that is not installed in its current
 * version. The constructor installs two packages, starts a local server that serves the "served"
 * folder, and runs UpdateManager until it is initialized. Each test then hands over a file list
 * naming version 4 of a package, asks for an icon or a window, and checks both the result and the
 * requests the server received.
 */
using System.IO.Hashing;
using Common;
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
        // The installed content has to be in place before the update manager initializes below.
        UseContent(
            ("release.json", """{ "Version": 1 }"""),
            ("packages/bag.template.json", "{}"),
            ("packages/icons.picture.json", """{ "sprites": { "sword": {} } }""")
        );
        _server = new GameServer(new ServerOptions { CdnFolder = Folder.PathOf("served") });
        _cdn = _server.Get<ContentServer>();
        _updates = ManagerRoot.AddManager<UpdateManager>("Updates");
        _updates.SetCDNBaseURL(_cdn.Address);
        // Initialization is a coroutine and moves on only as frames are stepped, so the
        // constructor steps until it has finished.
        Routine starting = CoroutineRunner.StartCoroutine(_updates.Initialize());
        StepUntil(() => starting.IsDone);
    }

    public override void Dispose()
    {
        // The server goes first because it serves from the folder that belongs to the base class.
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnIconFromAPackageThatIsNotAtHandIsDownloadedAndShownWhenAskedForAgain()
    {
        // The server has a newer version of the icons than the one installed.
        byte[] icons = File.ReadAllBytes(
            Directory.GetFiles(GamePath.StreamingAssetsPath, "icons.ab", SearchOption.AllDirectories)[0]
        );
        // The file is served under its version number. It holds the installed bytes unchanged, so
        // the version in the list is what makes it newer.
        Folder.Write("served/4/icons.ab", icons);
        Assert.True(_updates.GetServerFile("icons.ab", out AssetBundleInfo? installed));
        // Size and checksum are computed from the served bytes so that the list describes exactly
        // the file the client will receive.
        _updates.OnDownloadFileListManifest(
            AssetBundleInfoList.Encode(
                "",
                [
                    new()
                    {
                        filePath = "icons.ab",
                        version = 4,
                        group = installed!.group,
                        fileSize = icons.Length,
                        crc = Crc32.HashToUInt32(icons),
                    },
                ]
            ),
            (_, _) => { }
        );
        var icon = new GameObject().AddComponent<CSGUI.CSGUIImage>();
        CorvidEngine.UI.Image image = icon.IconImage = icon.GameObject.AddComponent<CorvidEngine.UI.Image>();

        icon.SetSprite("icons.ab", "sword");
        StepUntil(() => !_cdn.Requests.IsEmpty);
        // Thirty more frames give a late sprite the chance to appear. It must not: the first
        // request starts the download but does not fill the image afterwards.
        StepFrames(30);
        Assert.Null(image.OverrideSprite);
        Assert.Single(_cdn.Requests, request => request.Contains("icons.ab"));

        // Once the package no longer needs downloading, the same call shows the sprite.
        StepUntil(() => !_updates.CheckDownload("icons.ab", out _, out _));
        icon.SetSprite("icons.ab", "sword");
        StepUntil(() => image.OverrideSprite.IsAlive());
        Assert.Equal("sword", image.OverrideSprite.OrNull()?.Name);
    }

    [Fact]
    public void AWindowWhosePackageMayNotBeDownloadedLoadsNothingAndOneAtHandLoads()
    {
        // The content is plain text and not a real package, which does not matter because it must
        // not be fetched or loaded.
        byte[] shop = File.ReadAllBytes(Folder.Write("served/4/shop.ab", "shop"));
        Assert.True(_updates.GetServerFile("bag.ab", out AssetBundleInfo? installed));
        // The list repeats the installed bag entry unchanged, so bag stays at hand, while shop is
        // known from the list alone.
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

        // With downloading disabled, a missing package is refused at once with -1, whereas the
        // installed one is accepted and reports through the callback some frames later.
        Assert.Equal(-1, UIManager.LoadWindow("shop", "shop.ab", "", false, enableDownload: false));
        Assert.Equal(1, UIManager.LoadWindow("bag", "bag.ab", "", false, enableDownload: false));
        StepUntil(() => loaded.Count > 0);
        // Extra frames, so that a wrongly started shop load would have time to show up in the list
        // or at the server.
        StepFrames(30);

        Assert.Equal(["bag bag.ab"], loaded);
        Assert.Empty(_cdn.Requests);
    }
}
