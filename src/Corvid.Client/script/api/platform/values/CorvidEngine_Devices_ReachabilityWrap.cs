using CorvidEngine.Devices;

[ScriptExport(typeof(Reachability), "CorvidEngine", Step = 1)]
internal static partial class CorvidEngine_Devices_ReachabilityWrap;
