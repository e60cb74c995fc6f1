using Helpers;

[ScriptExport(typeof(SDKPlatform), "CS", Step = 1)]
[Members("Initialize ExecCmd CreateSDKPlatformInstance Instance:get")]
internal static partial class Helpers_SDKPlatformWrap;
