using System.IO.Compression;
using Common;
using Corvid.SampleServer;
using Helpers;

namespace Corvid.Client.Tests;

public sealed class ResourceFacadeTests : ClientTest
{
    [Theory]
    [InlineData("bundle", true)]
    [InlineData("file", false)]
    public void ALargeDownloadSavesBelowThePackagesOnlyForBundles(string where, bool isBundle)
    {
        UseContent(("packages/rock.template.json", "{}"));
        using var server = new GameServer(new ServerOptions());
        ContentServer cdn = server.Get<ContentServer>();
        cdn.Route("/abc", _ => "abc"u8.ToArray());
        string savePath = isBundle ? "large.ab" : Path.Combine(GamePath.WritablePath, "large.txt");

        List<string> heard = [];
        ResourceHelper.DownloadLarge(
            cdn.Address + "/abc",
            savePath,
            where,
            (code, state, id, error) => heard.Add($"{code} {state} {id} {error}"),
            fileLen: 3
        );
        StepUntil(() => heard.Count > 0);

        Assert.Equal([$"0 3 {savePath} "], heard);
        Assert.Equal(
            "abc",
            File.ReadAllText(isBundle ? Path.Combine(GamePath.WritableAssetBundlePath, savePath) : savePath)
        );
    }

    [Fact]
    public void TheScriptsUnpackAFileOrBytesAndAWrongDigestUnpacksNothing()
    {
        string zip = Path.Combine(GamePath.WritablePath, "pack.zip");
        using (ZipArchive archive = ZipFile.Open(zip, ZipArchiveMode.Create))
        using (StreamWriter entry = new(archive.CreateEntry("a.txt").Open()))
            entry.Write("hello");
        string bad = Path.Combine(GamePath.WritablePath, "bad");
        string good = Path.Combine(GamePath.WritablePath, "good");

        Run(
            $$"""
            codes = {}
            local file = io.open([[{{zip}}]], 'rb')
            local bytes = file:read('*a')
            file:close()
            CS.ResourceHelper.Unzip([[{{zip}}]], [[{{bad}}]], '0', function(code) codes[#codes + 1] = 'file ' .. code end)
            CS.ResourceHelper.Unzip('', bytes, [[{{good}}]], nil, function(code) codes[#codes + 1] = 'bytes ' .. code end)
            """
        );
        // The results come back on the main thread when the unpacking pump runs.
        StepUntil(() =>
        {
            UpdateHelper.CDNManager.getInstance().UncompressMgr.OnUpdate();
            return Show("#codes") == "2";
        });

        Assert.Equal(["bytes 0", "file 8"], new[] { Show("codes[1]"), Show("codes[2]") }.Order());
        Assert.False(Directory.Exists(bad) && Directory.EnumerateFileSystemEntries(bad).Any());
        Assert.Equal("hello", File.ReadAllText(Path.Combine(good, "a.txt")));
    }

    [Fact]
    public void AFormWithAFieldWithoutAValueIsRefusedBeforeAnythingIsSent()
    {
        using var server = new GameServer(new ServerOptions());
        ContentServer cdn = server.Get<ContentServer>();
        int requests = 0;
        cdn.Route("/form", _ => [(byte)++requests]);

        Assert.Throws<ArgumentException>(() =>
            ResourceHelper.HttpPostRequest(cdn.Address + "/form", ["a", "1", "b"], (_, _) => { })
        );
        Assert.Throws<ArgumentException>(() =>
            ResourceHelper.HttpPostRequest(cdn.Address + "/form", ["a", "1", "a", "2"], (_, _) => { })
        );
        StepFrames(5);
        Assert.Equal(0, requests);
    }
}
