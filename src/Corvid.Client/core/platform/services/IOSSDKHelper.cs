namespace Helpers;

/// <summary>
/// The scripts' entry points to the iPhone publishing platform. No native side comes with the client, so these only
/// keep the callbacks, for an <see cref="IOSObserver"/> to call.
/// </summary>
public static class IOSSDKHelper
{
    public const string OBSERVER_NAME = "IOSObserver";

    public static string sPlatformName = "";
    public static LuaTable? sLuaTable;

    /// <summary>The screen's brightness as the game found it; without a native side nothing reads or changes it.</summary>
    public static float currentBrightness = 0.6f;

    public static Action<string>? onInitCallback;
    public static Action<string>? onLoginSuccessCallback;
    public static Action<string>? onLoginFailedCallback;
    public static Action<string>? onLogoutCallback;
    public static Action<string>? onPaySuccessCallback;
    public static Action<string>? onPayFailedCallback;

    public static void InitSDK(string platformName, Action<string>? callback = null)
    {
        (sPlatformName, onInitCallback) = (platformName, callback);
        EngineLog.Info($"InitSDK:{platformName}, CreateObserver:{OBSERVER_NAME}");
    }

    public static void Login(Action<string>? successCallback = null, Action<string>? failedCallback = null) =>
        (onLoginSuccessCallback, onLoginFailedCallback) = (successCallback, failedCallback);

    public static void Logout(Action<string>? callback = null) => onLogoutCallback = callback;

    public static void Pay(
        string orderJson,
        Action<string>? successCallback = null,
        Action<string>? failedCallback = null
    ) => (onPaySuccessCallback, onPayFailedCallback) = (successCallback, failedCallback);

    public static float GetBrightness() => 0.6f;

    // Scripts call the rest on every platform; only the native side could act on them.
    public static void Upload(string infoJson, int status) { }

    public static void ActiveKeyboard() { }

    public static void SetBrightness(float brightness) { }

    public static void GetCurrentBrightness() { }

    public static void RecoverBrightness() { }

    /// <summary>The fields of a payment's order text.</summary>
    public sealed class OrderInfo
    {
        public string productID = "";
        public string exInfo = "";
        public string itemName = "";
        public int count;
        public int amount;
        public int ratio;
    }
}
