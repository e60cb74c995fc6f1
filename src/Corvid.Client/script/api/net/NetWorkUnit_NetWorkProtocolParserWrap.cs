using NetWorkUnit;

[ScriptExport(typeof(NetWorkProtocolParser), "CS", Name = "", Library = true, Step = LuaBinder.HostStep)]
[Members("SendNetPacket")]
internal static partial class NetWorkUnit_NetWorkProtocolParserWrap;
