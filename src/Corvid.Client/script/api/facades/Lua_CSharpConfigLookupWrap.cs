[ScriptExport(typeof(Lua.CSharpConfigLookup), "CS"), Members("WriteRawConfig SetConfigSource SetOnDataMissingDelegate")]
internal static partial class Lua_CSharpConfigLookupWrap;
