[ScriptExport(typeof(Profiler), Step = 1)]
[Members("BeginSample EndSample Report Clear enabled=Enabled")]
internal static partial class CorvidEngine_ProfilerWrap;
