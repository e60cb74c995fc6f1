[ScriptExport(typeof(Lua.SequenceProxy), "Lua")]
[Members("New() Append Insert Join Prepend AppendInterval AppendCallback SetLoops")]
internal static partial class Lua_SequenceProxyWrap;
