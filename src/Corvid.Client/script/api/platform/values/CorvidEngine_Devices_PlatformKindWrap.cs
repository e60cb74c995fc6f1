using CorvidEngine.Devices;

[ScriptExport(typeof(PlatformKind), "CorvidEngine", Step = 1)]
internal static partial class CorvidEngine_Devices_PlatformKindWrap;
