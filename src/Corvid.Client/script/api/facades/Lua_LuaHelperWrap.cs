[ScriptExport(typeof(Lua.LuaHelper), "CS", Step = 1), Members("LShift Bor")]
internal static partial class Lua_LuaHelperWrap;
