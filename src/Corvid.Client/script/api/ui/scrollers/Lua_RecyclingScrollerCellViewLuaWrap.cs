[ScriptExport(typeof(Lua.RecyclingScrollerCellViewLua), "CS")]
internal static partial class Lua_RecyclingScrollerCellViewLuaWrap;
