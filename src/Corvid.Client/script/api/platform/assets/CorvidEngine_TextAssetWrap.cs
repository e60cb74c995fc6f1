[ScriptExport(typeof(TextAsset), "CorvidEngine", Step = 1)]
[Members("text bytes")]
internal static partial class CorvidEngine_TextAssetWrap;
