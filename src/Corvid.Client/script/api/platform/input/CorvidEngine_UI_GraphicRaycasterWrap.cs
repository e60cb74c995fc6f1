using CorvidEngine.UI;

[ScriptExport(typeof(GraphicRaycaster), "CorvidEngine.EventSystems", Step = 1)]
internal static partial class CorvidEngine_UI_GraphicRaycasterWrap;
