using Loaders;

[ScriptExport(typeof(AssetRefLoaderGenericMono<GameObject>), "Loaders")]
internal static partial class Loaders_AssetRefLoaderGenericMono_CorvidEngine_GameObjectWrap;
