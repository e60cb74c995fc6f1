using Loaders;

[ScriptExport(typeof(AssetLoader), "CS")]
[Members("LoadAssetAsGameObject LoadAssetAsGameObjectPriority LoadAssetSpriteAndAltas LoadAssetSpriteFromAtlas")]
internal static partial class Loaders_AssetLoaderWrap;
