[ScriptExport(typeof(SignalBase), "CorvidEngine.Events", Step = 1)]
[Members("listenerCount")]
[Members("RemoveAllListeners")]
internal static partial class CorvidEngine_SignalBaseWrap;
