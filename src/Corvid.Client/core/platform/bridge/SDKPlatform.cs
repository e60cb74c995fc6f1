using CorvidCommon;
using CorvidEngine.Devices;

namespace Helpers;

/// <summary>The bridge to the publishing platform, which the scripts start.</summary>
public sealed class SDKPlatform
{
    private const float ToastSeconds = 3f;

    // Set only once the proxy has been handed over, so that a failed start is tried again.
    private bool m_isInitialized;
    private SDKProxy? m_sdkProxy;

    // The activity that took the proxy. The engine's Java bridge reaches it directly, with no player class between.
    private IJavaObject? jo;

    public static SDKPlatform Instance => Singleton<SDKPlatform>.Instance();

    /// <summary>A failure is shown to the player and gives null; a later call tries again.</summary>
    public static SDKPlatform? CreateSDKPlatformInstance(
        Action<string, string>? callBackHandler,
        string SDKProxyClassName = "com.pelmora.game.CSharpProxy"
    )
    {
        try
        {
            Instance.Initialize(callBackHandler, SDKProxyClassName);
            return Instance;
        }
        catch (JavaException error)
        {
            GameLogger.ShowToastOnly(error.Message, ToastSeconds);
            return null;
        }
    }

    /// <summary>Once it has worked, later calls do nothing.</summary>
    public void Initialize(Action<string, string>? callBackHandler, string SDKProxyClassName)
    {
        if (m_isInitialized)
            return;

        jo = Java.CurrentActivity;
        var proxy = new SDKProxy(SDKProxyClassName, callBackHandler);
        jo.Call("SetProxy", proxy);
        m_sdkProxy = proxy;
        m_isInitialized = true;
    }

    /// <summary>Commands travel over the device bridge; this only tells a script whether the platform has started.</summary>
    public string? ExecCmd(string funcName, string jsonStr)
    {
        if (m_isInitialized)
            return "";

        GameLogger.ShowToastOnly("SDKPlatform is Not Initialized", ToastSeconds);
        return null;
    }

    public void OnUpdate() => m_sdkProxy?.OnUpdate();

    public void CallLua(string funcName, string jsonStr) => m_sdkProxy?.CallLua(funcName, jsonStr);
}
