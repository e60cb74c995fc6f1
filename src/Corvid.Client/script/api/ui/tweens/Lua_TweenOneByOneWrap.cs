[ScriptExport(typeof(Lua.TweenOneByOne), "Lua")]
[Members("PlayOneByOne CompleteAll Append Insert RemoveAt RemoveRange RemoveToEnd intervals animations")]
internal static partial class Lua_TweenOneByOneWrap;
