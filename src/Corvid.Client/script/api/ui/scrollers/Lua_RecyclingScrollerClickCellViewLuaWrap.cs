[ScriptExport(typeof(Lua.RecyclingScrollerClickCellViewLua), "CS")]
[Members("CallCellFunction OnPointerClick")]
internal static partial class Lua_RecyclingScrollerClickCellViewLuaWrap;
