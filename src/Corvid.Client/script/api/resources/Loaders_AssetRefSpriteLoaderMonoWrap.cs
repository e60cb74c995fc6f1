using Loaders;

[ScriptExport(typeof(AssetRefSpriteLoaderMono), "Loaders")]
internal static partial class Loaders_AssetRefSpriteLoaderMonoWrap;
