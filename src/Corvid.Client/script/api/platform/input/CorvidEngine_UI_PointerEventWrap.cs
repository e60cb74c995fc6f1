using CorvidEngine.UI;

[ScriptExport(typeof(PointerEvent), "CorvidEngine.EventSystems", Step = 1)]
[Members("pointerId position:get delta:get pressPosition:get wheel:get clickCount:get isDragging:get")]
[Members("draggedObject:get eventCamera")]
[Members("TryGetLocalPoint")]
internal static partial class CorvidEngine_UI_PointerEventWrap;
