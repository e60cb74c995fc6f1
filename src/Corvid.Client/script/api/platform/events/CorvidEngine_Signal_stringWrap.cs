using CorvidEngine.Events;

[ScriptExport(typeof(Signal<string>), "CorvidEngine.Events", Step = 1, Extensions = [typeof(SignalListeners)])]
[Members("AddListener=Listen RemoveListener=StopListening Invoke")]
internal static partial class CorvidEngine_Signal_stringWrap;
