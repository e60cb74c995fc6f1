[ScriptExport(typeof(CSGUI.CSGUIChatBoxBase), "CS")]
[Members("luaChannelId luaMsg luaReceiveTime luaActorID luaActorLevel luaIcon luaVipInfo luaActorName luaServerID")]
[Members("luaJob luaIsGuangBo luaJson luaVip")]
internal static partial class CSGUI_CSGUIChatBoxBaseWrap;
