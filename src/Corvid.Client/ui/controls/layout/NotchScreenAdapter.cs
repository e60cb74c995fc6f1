namespace CSGUI;

/// <summary>What the rest of the client asks about the notch and the shape of the screen.</summary>
public static class NotchScreenAdapter
{
    public const int DesignResolutionWidth = NotchScreenNodeAdaptLogic.designResolutionWidth;

    /// <summary>In canvas units.</summary>
    public static float NotchSize => NotchScreenNodeAdaptLogic.mNotchSize;

    /// <summary>Whether the screen is wider than 16:9, as it was when the notch was read.</summary>
    public static bool IsOverMaxAspect => NotchScreenNodeAdaptLogic.mIsOverMaxAspect;

    public static void InitAdapterInfo() => NotchScreenNodeAdaptLogic.GetAndroidNotchInfo();
}
