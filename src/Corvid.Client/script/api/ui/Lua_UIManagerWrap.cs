[ScriptExport(typeof(Lua.UIManager), "CS")]
[Members(
    "LoadWindow PreLoadWindow CreateWindow CreateSubWindow PreloadHUD PreloadHUDFlowText ToastLog GameObjectLoaded"
)]
[Members("supportToastLog sOnCSGUIWindowLuaLoaded sOnCSGUIPreloadWindowLuaLoaded sOnGameObjectLoaded")]
internal static partial class Lua_UIManagerWrap;
