using Loaders;

[ScriptExport(typeof(AssetRefGameObjectLoaderMono), "Loaders")]
internal static partial class Loaders_AssetRefGameObjectLoaderMonoWrap;
