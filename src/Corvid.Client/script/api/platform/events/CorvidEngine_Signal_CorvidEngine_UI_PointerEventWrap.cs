using CorvidEngine.Events;
using CorvidEngine.UI;

[ScriptExport(typeof(Signal<PointerEvent>), "CorvidEngine.Events", Step = 1, Extensions = [typeof(SignalListeners)])]
[Members("AddListener=Listen RemoveListener=StopListening Invoke")]
internal static partial class CorvidEngine_Signal_CorvidEngine_UI_PointerEventWrap;
