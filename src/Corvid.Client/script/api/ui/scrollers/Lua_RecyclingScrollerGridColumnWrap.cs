[ScriptExport(typeof(Lua.RecyclingScrollerGridColumn), "CS")]
internal static partial class Lua_RecyclingScrollerGridColumnWrap;
