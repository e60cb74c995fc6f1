namespace Helpers;

/// <summary>Sits on the object that the iPhone side sends its results to by name, and passes them to the scripts' callbacks.</summary>
public sealed class IOSObserver : Behaviour
{
    public void OnSDKInit(string info) => Pass($"OnSDKInit:{info}", IOSSDKHelper.onInitCallback, info);

    // The account's details hold its token, so they stay out of the log.
    public void OnSDKLoginSuccess(string userInfo) =>
        Pass($"OnSDKLoginSuccess:{userInfo.Length} characters", IOSSDKHelper.onLoginSuccessCallback, userInfo);

    public void OnSDKLoginFailed(string errorMsg) =>
        Pass($"OnSDKLoginFailed:{errorMsg}", IOSSDKHelper.onLoginFailedCallback, errorMsg);

    public void OnSDKLogout() => Pass("OnSDKLogout", IOSSDKHelper.onLogoutCallback, "");

    public void OnSDKPaySuccess(string info) =>
        Pass($"OnSDKPaySuccess:{info}", IOSSDKHelper.onPaySuccessCallback, info);

    public void OnSDKPayFailed(string info) => Pass($"OnSDKPayFailed:{info}", IOSSDKHelper.onPayFailedCallback, info);

    private static void Pass(string logLine, Action<string>? callback, string argument)
    {
        EngineLog.Info(logLine);
        callback?.Invoke(argument);
    }
}
