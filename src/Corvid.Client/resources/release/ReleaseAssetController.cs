using System.Collections;
using CorvidCommon;
using PoolSystem;

/// <summary>Collects garbage and unloads the assets that nothing reaches, one such unload at a time. The release face adds it.</summary>
public sealed class ReleaseAssetController : SharedSingletonBehaviour<ReleaseAssetController>
{
    private const float TipSeconds = 3f;

    /// <summary>The least game time between two throttled releases.</summary>
    public float releaseIntervalTime = 60f;

    private static Routine? s_unloading;

    private float lastReleaseTime;

    static ReleaseAssetController() => Engine.Stopped += () => s_unloading = null;

    /// <summary>Whether releases announce themselves with a toast.</summary>
    public static bool supportToastLog;

    /// <summary>Read from the running unload, so that one stopped with its object counts as finished.</summary>
    public static bool s_IsUnloadUnusedAssetsFinish => s_unloading is not { IsDone: false };

    /// <summary>
    /// Starts an unload unless one is running. A routine can yield the answer to wait for it. Before the release face
    /// has added the executor, the unload runs on the shared runner, so that memory is still freed.
    /// </summary>
    public static ReleaseAssetRequest UnloadUnusedAssets()
    {
        if (s_IsUnloadUnusedAssetsFinish)
            s_unloading = hasInstance ? Instance.StartRoutine(Unload()) : CoroutineRunner.StartCoroutine(Unload());
        return new ReleaseAssetRequest();
    }

    /// <summary>Does nothing when the last release was too recent.</summary>
    public void DoReleaseAsset()
    {
        if (Time.Now > lastReleaseTime + releaseIntervalTime)
            ReleaseAssetAction();
    }

    public void FroceReleaseAsset() => ReleaseAssetAction();

    public void SearchOldAssetInPool(int count)
    {
        ShowTip(FormattableString.Invariant($"清理久未使用的模板池:{count}"));
        PoolManager.SearchOldPrefabPoolAndClear(count);
    }

    internal static void ShowTip(string text)
    {
        if (supportToastLog)
            GameLogger.ShowToastOnly(text, TipSeconds);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        lastReleaseTime = Time.Now;
    }

    private void ReleaseAssetAction()
    {
        lastReleaseTime = Time.Now;
        UnloadUnusedAssets();
    }

    private static IEnumerator Unload()
    {
        ShowTip("GC与释放无效的资源");
        // The scripts' garbage is collected first: a template or a bag that a script has let go of is reached from its
        // object table until the scripts' collector has run, which nothing else makes it do, and would keep all it holds.
        Lua.LuaManager.Singleton.OrNull()?.Collect();
        GC.Collect();
        yield return Wait.EndOfFrame;
        yield return UnusedAssets.Unload();
    }

    /// <summary>Waits until no unload is running.</summary>
    public sealed class ReleaseAssetRequest() : PolledWait(static () => s_IsUnloadUnusedAssetsFinish);
}
