using Helpers;

[ScriptExport(typeof(DeviceHelper), "CS", Step = 1)]
[Members("SetCallbacks ExecCmd ExecuteReflection onDeviceEvent onKeyPressEvent")]
internal static partial class Helpers_DeviceHelperWrap;
