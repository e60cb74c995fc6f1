using PoolSystem;

[ScriptExport(typeof(CachedAsset), "CS")]
[Members("New ShowNames ReleaseTimeDue MarkRemove AddAsset Init Unload")]
[Members("assets name isStatic:get mainAsset assetBundleRef unloadFlag")]
internal static partial class PoolSystem_CachedAssetWrap;
