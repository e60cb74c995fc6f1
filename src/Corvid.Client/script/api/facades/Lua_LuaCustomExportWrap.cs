[ScriptExport(typeof(Lua.LuaCustomExport), "CS", Name = "", Step = LuaBinder.HostStep)]
[Members("BindWindow")]
internal static partial class Lua_LuaCustomExportWrap;
