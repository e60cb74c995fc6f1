[ScriptExport(typeof(Lua.RecyclingScrollerCellViewLua), "CS", Step = 1)]
internal static partial class Lua_RecyclingScrollerCellViewLuaWrap;
