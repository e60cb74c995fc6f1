using Helpers;

[ScriptExport(typeof(ScreenShotHelper), "CS")]
[Members("New CaptureScreenshot")]
internal static partial class Helpers_ScreenShotHelperWrap;
