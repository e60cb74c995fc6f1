using Lua;

[ScriptExport(typeof(NetworkHelper), "CS", Step = 1)]
[Members(
    "InitNetWorkProtocolParser Connect Disconnect Ping",
    "SetOnSocketCommunicateDelegate SetOnSocketErrorEventDelegate SetOnSocketTimeoutDelegate"
)]
internal static partial class Lua_NetworkHelperWrap;
