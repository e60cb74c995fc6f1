[ScriptExport(typeof(Lua.UIManager), "CS")]
[Members("LoadWindow PreLoadWindow CreateWindow CreateSubWindow ToastLog GameObjectLoaded")]
[Members("supportToastLog sOnCSGUIWindowLuaLoaded sOnCSGUIPreloadWindowLuaLoaded sOnGameObjectLoaded")]
internal static partial class Lua_UIManagerWrap;
