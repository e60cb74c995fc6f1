[ScriptExport(typeof(CSGUI.CSGUIChatBoxBase), "CS", Step = 1)]
[Members("luaChannelId luaMsg luaReceiveTime luaActorID luaActorLevel luaIcon luaVipInfo luaActorName luaServerID")]
[Members("luaJob luaIsGuangBo luaJson luaVip")]
internal static partial class CSGUI_CSGUIChatBoxBaseWrap;
