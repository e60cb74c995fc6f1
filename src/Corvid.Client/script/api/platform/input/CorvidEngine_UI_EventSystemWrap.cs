using CorvidEngine.UI;

[ScriptExport(typeof(EventSystem), "CorvidEngine.EventSystems", Step = 1)]
[Members("selected")]
[Members("IsOverUI")]
internal static partial class CorvidEngine_UI_EventSystemWrap;
