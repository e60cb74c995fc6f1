/*
 * Launches the sample at its bench scene, waits for the bench's UI, then loads one package
 * straight from the streaming assets and checks what the cache lists.
 */
using AssetBundleBuilder;
using Common;

namespace Corvid.Journeys;

/// <summary>A developer starts the sample on its package bench: packages load without the start-up sequence, the scripts or a manifest.</summary>
public sealed class BenchJourney : Journey
{
    protected override void Play()
    {
        Launch(TestContent.Sample().InstalledFolder, scene: "PackageBench");
        // Bench() gives null until the scene's object exists; null is not true, so the wait simply
        // goes on.
        WaitUntil(() => Bench().OrNull()?.ShowUI is true);
        Assert.Equal("PackageBench", SceneManager.ActiveScene.Name);
        Assert.Null(AssetBundleCacheManager.AssetBundleManifestObject);

        AssetBundleRef? loaded = null;
        AssetBundleWWWLoader.Instance.LoadWWW(
            "base.ab",
            GamePath.StreamingAssetsAssetBundlePath + "base.ab",
            eABLoadPriority.eMid,
            (_, package, _) => loaded = package,
            isDownload: false
        );
        // The callback sets loaded, so the checks below must wait for it.
        WaitUntil(() => loaded is not null);
        // The whole listing is compared, so one more entry would fail here.
        Assert.Equal("base.ab\n", AssetBundleCacheManager.ShowLoaded());
        Assert.Equal("base.ab", loaded!.id);
    }

    private static LoadCorvidScene? Bench() =>
        GameObject.Find("PackageBench").OrNull()?.GetComponent<LoadCorvidScene>();
}
