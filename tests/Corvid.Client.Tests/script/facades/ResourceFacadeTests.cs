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
