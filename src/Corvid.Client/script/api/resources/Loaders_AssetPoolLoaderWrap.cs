using Loaders;

[ScriptExport(typeof(AssetPoolLoader), "CS")]
[Members("SpawnGameObject")]
internal static partial class Loaders_AssetPoolLoaderWrap;
