[ScriptExport(typeof(Lua.RecyclingScrollerLua), "CS")]
[Members("InitData SetCellCellProperty InitCellCellProperty JumpToDataIndex")]
internal static partial class Lua_RecyclingScrollerLuaWrap;
