[ScriptExport(typeof(Lua.TimerManagerBase), "Lua")]
internal static partial class Lua_TimerManagerBaseWrap;
