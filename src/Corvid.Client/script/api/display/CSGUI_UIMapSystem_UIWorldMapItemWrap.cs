[ScriptExport(typeof(CSGUI.UIMapSystem.UIWorldMapItem), "CS")]
[Members("UpdateView ShowArrowObj")]
internal static partial class CSGUI_UIMapSystem_UIWorldMapItemWrap;
