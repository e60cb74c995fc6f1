[ScriptExport(typeof(Lua.UIManager), "CS", Step = 1)]
[Members(
    "LoadWindow PreLoadWindow CreateWindow CreateSubWindow PreloadHUD PreloadHUDFlowText ToastLog GameObjectLoaded"
)]
[Members("supportToastLog sOnCSGUIWindowLuaLoaded sOnCSGUIPreloadWindowLuaLoaded sOnGameObjectLoaded")]
internal static partial class Lua_UIManagerWrap;
