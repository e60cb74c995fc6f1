using System.Collections;
using AssetBundleBuilder;
using Common;
using CorvidCommon;

/// <summary>Brings up just enough for a test scene to load packages, without the start-up sequence or a manifest.</summary>
public sealed class LoadCorvidScene : Behaviour
{
    /// <summary>For the test scene's own use, like <see cref="sceneName"/>.</summary>
    public string abundleName = "";

    public string sceneName = "";

    /// <summary>True once packages can be loaded.</summary>
    public bool ShowUI;

    public IEnumerator InitAssetBundleLoader()
    {
        GameObject.KeepAcrossScenes();
        ManagerRoot.Create();
        Looper.CreateForTest();
        GamePath.Init();
        GamePath.InitAssetBundlePaths();
        GameLogger.Init(GamePath.LogPath + "log.txt", LoggerLevel.LOG);
        AssetBundleWWWLoader.Initialize();
        AssetBundleCacheManager.SetAssetBundleWritablePath(GamePath.WritableAssetBundlePath);
        AssetBundleCacheManager.SetAssetBundleStreamingPath(GamePath.StreamingAssetsAssetBundleURL);
        yield return AssetBundleCacheManager.Initialize();
        ShowUI = true;
    }

    protected override void OnFirstFrame() => StartRoutine(InitAssetBundleLoader());
}
