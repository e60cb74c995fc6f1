using CorvidCommon;
using CorvidEngine.Devices;

namespace Helpers;

/// <summary>Restarts the application where the platform can.</summary>
public static class RebootHelper
{
    private const int RestartDelayMilliseconds = 2000;

    public static void Reboot()
    {
        if (Device.Platform == PlatformKind.Android)
        {
            using IJavaObject helperClass = Java.FindClass(JavaClasses.Restart);
            using IJavaObject helper = helperClass.CallForObject("GetStance");
            helper.Call("doRestart", RestartDelayMilliseconds);
        }
        else if (Device.Platform == PlatformKind.IPhone)
        {
            Application.Quit();
        }
        else
        {
            Framework.GameInterface.SendPlayerNotify("Reboot只对Android有效");
        }
    }
}
