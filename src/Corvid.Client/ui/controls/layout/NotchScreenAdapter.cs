using CorvidEngine.Devices;

namespace CSGUI;

/// <summary>The shape of the screen. The size of its notch is asked of the Java side once, when it is first needed.</summary>
public static class NotchScreenAdapter
{
    public const int DesignResolutionWidth = 1280;
    public const int DesignResolutionHeight = 720;

    private static float? s_notchSize;

    static NotchScreenAdapter() => Engine.Stopped += () => s_notchSize = null;

    /// <summary>In canvas units.</summary>
    public static float NotchSize => s_notchSize ??= Java.Bridge is null ? 0f : GetAndroidNotchInfo();

    /// <summary>Whether the screen is wider than 16:9.</summary>
    public static bool IsOverMaxAspect => Screen.Width * DesignResolutionHeight > Screen.Height * DesignResolutionWidth;

    public static void InitAdapterInfo() => s_notchSize = GetAndroidNotchInfo();

    public static float GetScreenAspect() => (float)Screen.Width / Screen.Height;

    public static float GetRealUIWidth() =>
        IsOverMaxAspect ? GetScreenAspect() * DesignResolutionHeight : DesignResolutionWidth;

    private static int GetAndroidNotchInfo()
    {
        try
        {
            using IJavaObject helper = Java.Create(JavaClasses.Notch, Java.CurrentActivity);
            return helper.Call<int>("GetNotchSize");
        }
        catch (Exception error)
        {
            EngineLog.Info("获取刘海屏大小失败" + error.Message);
            return 0;
        }
    }
}
