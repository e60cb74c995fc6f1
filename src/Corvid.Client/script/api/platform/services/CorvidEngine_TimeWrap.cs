[ScriptExport(typeof(Time), "CorvidEngine", Step = 1)]
[Members("now delta scale unscaled unscaledDelta real sinceLevelLoad frameCount fixedDelta")]
internal static partial class CorvidEngine_TimeWrap;
