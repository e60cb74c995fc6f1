[ScriptExport(typeof(Lua.RecyclingScrollerGridLua), "CS")]
[Members("Columns")]
internal static partial class Lua_RecyclingScrollerGridLuaWrap;
