using CorvidCommon;
using Helpers;
using PoolSystem;

/// <summary>Throws away parked instances and unused assets at once, when memory runs short.</summary>
public sealed class AssetClearController : Singleton<AssetClearController>
{
    /// <summary>In MiB; 0 when the platform cannot tell.</summary>
    public float GetSystemRemainMemory() => PhoneNativeHelperManager.Instance().GetRAMFreeSpace() / (float)(1 << 20);

    /// <inheritdoc cref="SpawnPoolsDict.FroceClearDespawned"/>
    public void ClearDespawned(int cullCount, bool cullSelf, string[]? poolNames) =>
        PoolManager.FroceClearDespawned(cullCount, cullSelf, poolNames);

    public void ClearAssetImmediate(int cullCount, bool cullSelf, string[]? poolNames)
    {
        ClearDespawned(cullCount, cullSelf, poolNames);
        if (ReleaseAssetController.Instance.OrNull() is { } executor)
            executor.FroceReleaseAsset();
        else
            ReleaseAssetController.UnloadUnusedAssets();
    }
}
