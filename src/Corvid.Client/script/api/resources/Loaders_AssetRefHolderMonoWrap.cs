using Loaders;

[ScriptExport(typeof(AssetRefHolderMono), "Loaders")]
internal static partial class Loaders_AssetRefHolderMonoWrap;
