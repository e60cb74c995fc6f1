[ScriptExport(typeof(CSGUI.UIMapSystem.UIWorldMapItem), "CS", Step = 1)]
[Members("UpdateView ShowArrowObj")]
internal static partial class CSGUI_UIMapSystem_UIWorldMapItemWrap;
