[ScriptExport(typeof(Lua.RecyclingScrollerGridColumn), "CS", Step = 1)]
internal static partial class Lua_RecyclingScrollerGridColumnWrap;
