[ScriptExport(typeof(Lua.TweenerProxy), "Lua")]
[Members("New SetLoops")]
internal static partial class Lua_TweenerProxyWrap;
