using CorvidEngine.UI;

[ScriptExport(typeof(PointerEventKind), "CorvidEngine.EventSystems", Step = 1)]
internal static partial class CorvidEngine_UI_PointerEventKindWrap;
