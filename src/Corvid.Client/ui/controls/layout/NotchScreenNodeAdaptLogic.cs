using CorvidEngine.Devices;

namespace CSGUI;

/// <summary>The notch and the shape of the screen, read once for the whole process and shared by every adapted node.</summary>
public static class NotchScreenNodeAdaptLogic
{
    public const int designResolutionWidth = 1280;
    public const int designResolutionHeight = 720;

    /// <summary>In canvas units; 0 until it is read.</summary>
    public static float mNotchSize;

    /// <summary>Whether the screen is wider than 16:9.</summary>
    public static bool mIsOverMaxAspect;

    private static bool s_isRead;

    static NotchScreenNodeAdaptLogic() =>
        Engine.Stopped += () => (mNotchSize, mIsOverMaxAspect, s_isRead) = (0f, false, false);

    /// <summary>Reads the notch the first time any node asks for it.</summary>
    public static void Start()
    {
        if (!s_isRead)
            GetAndroidNotchInfo();
    }

    public static void GetAndroidNotchInfo()
    {
        int size = 0;

        // A host without a Java side fails here like a phone without the helper: no notch.
        try
        {
            using IJavaObject helper = Java.Create(JavaClasses.Notch, Java.CurrentActivity);
            size = helper.Call<int>("GetNotchSize");
        }
        catch (Exception error)
        {
            EngineLog.Info("获取刘海屏大小失败" + error.Message);
        }
        InitNotchSize(size);
    }

    public static void InitNotchSize(float notchSize)
    {
        (mNotchSize, s_isRead) = (notchSize, true);
        mIsOverMaxAspect = CheckScreenWider();
    }

    public static bool CheckScreenWider() => GetScreenAspect() > 1.7777778f;

    public static float GetRealUIWidth() =>
        CheckScreenWider() ? GetScreenAspect() * designResolutionHeight : designResolutionWidth;

    public static float GetScreenAspect() => (float)Screen.Width / Screen.Height;
}
