/*
 * Starts the package bench component, steps until it shows its UI, and checks that the loaders are
 * alive, the paths are set and a log file exists.
 */
using AssetBundleBuilder;
using Common;

namespace Corvid.Client.Tests;

public class PackageBenchTests : EngineTest
{
    [Fact]
    public void ASceneThatCarriesTheBenchCanLoadPackagesButHasNoManifest()
    {
        LoadCorvidScene bench = new GameObject("PackageBench").AddComponent<LoadCorvidScene>();
        Assert.False(bench.ShowUI);
        // The checks below hold only after this wait, since ShowUI starts out false.
        StepUntil(() => bench.ShowUI);

        Assert.True(AssetBundleCacheManager.Instance.IsAlive());
        Assert.True(AssetBundleWWWLoader.Instance.IsAlive());
        Assert.Equal(
            (GamePath.WritableAssetBundlePath, GamePath.StreamingAssetsAssetBundleURL),
            (AssetBundleCacheManager.WritableFilePath, AssetBundleCacheManager.StreamingPath)
        );
        Assert.Null(AssetBundleCacheManager.AssetBundleManifestObject);
        Assert.True(File.Exists(GamePath.LogPath + "log.txt"));
        // The bench has moved to the persistent scene.
        Assert.Same(SceneManager.PersistentScene, bench.GameObject.Scene);
    }
}
