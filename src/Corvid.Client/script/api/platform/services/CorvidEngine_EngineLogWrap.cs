[ScriptExport(typeof(EngineLog), Step = 1)]
[Members("Info Warning Error")]
internal static partial class CorvidEngine_EngineLogWrap;
