using Loaders;

[ScriptExport(typeof(AssetRefLoaderGenericMono<SpriteAnimation>), "Loaders")]
internal static partial class Loaders_AssetRefLoaderGenericMono_SpriteAnimationWrap;
