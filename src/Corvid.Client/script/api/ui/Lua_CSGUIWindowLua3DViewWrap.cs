[ScriptExport(typeof(Lua.CSGUIWindowLua3DView), "CS")]
internal static partial class Lua_CSGUIWindowLua3DViewWrap;
