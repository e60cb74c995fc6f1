using Helpers;

[ScriptExport(typeof(IOSSDKHelper), "CS")]
[Members("InitSDK Login Logout Pay Upload ActiveKeyboard SetBrightness GetBrightness GetCurrentBrightness")]
[Members("RecoverBrightness")]
internal static partial class Helpers_IOSSDKHelperWrap;
