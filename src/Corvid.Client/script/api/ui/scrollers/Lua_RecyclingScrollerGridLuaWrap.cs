[ScriptExport(typeof(Lua.RecyclingScrollerGridLua), "CS", Step = 1)]
[Members("Columns")]
internal static partial class Lua_RecyclingScrollerGridLuaWrap;
