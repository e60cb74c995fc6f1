[ScriptExport(typeof(Lua.RecyclingScrollerLua), "CS", Step = 1)]
[Members("InitData SetCellCellProperty InitCellCellProperty JumpToDataIndex")]
internal static partial class Lua_RecyclingScrollerLuaWrap;
