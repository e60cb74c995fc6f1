[ScriptExport(typeof(LogKind), "CorvidEngine", Step = 1)]
internal static partial class CorvidEngine_LogKindWrap;
