using PoolSystem;

[ScriptExport(typeof(AssetCacheManager), "CS")]
[Members("Instance IsStatic Clear SetCachedAssetGroup")]
[Members("LoadHit_Scene_Threshold LoadHit_Scene_WaitTime LoadHit_Loading_Threshold LoadHit_Loading_WaitTime")]
[Members("LoadHit_Loading_Timeout DownloadHit_Scene_Threshold DownloadHit_Scene_WaitTime")]
[Members("DownloadHit_Loading_Threshold DownloadHit_Loading_WaitTime DownloadHit_Loading_Timeout")]
internal static partial class PoolSystem_AssetCacheManagerWrap;
