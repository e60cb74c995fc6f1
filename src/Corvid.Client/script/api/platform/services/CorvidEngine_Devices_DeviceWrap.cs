using CorvidEngine.Devices;

[ScriptExport(typeof(Device), "CorvidEngine", Step = 1)]
[Members("platform:get isEditor isMobile supportsTouch reachability")]
internal static partial class CorvidEngine_Devices_DeviceWrap;
