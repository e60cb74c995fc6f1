using Common;
using CorvidEngine.Devices;
using Helpers;

namespace Corvid.Client.Tests;

public class DeviceBridgeTests : EngineTest
{
    [Fact]
    public void DeviceEventsWaitForAListenerAndArriveOneInEachFrame()
    {
        List<string> heard = [];
        new GameObject().AddComponent<DeviceComponent>();
        DeviceHelper.OnDeviceEvent("a", "");
        DeviceHelper.OnDeviceMessage("dropped", "");
        Step();
        DeviceHelper.SetCallbacks((function, _) => heard.Add(function), null);
        DeviceHelper.OnDeviceMessage("b", "");
        Step();
        Assert.Equal(["a"], heard);
        Step();
        Assert.Equal(["a", "b"], heard);
    }

    [Fact]
    public void AFailedPlatformStartIsNeverTakenForAGoodOne()
    {
        Java.Bridge = null;
        Assert.Null(SDKPlatform.CreateSDKPlatformInstance(null));
        Assert.Null(SDKPlatform.CreateSDKPlatformInstance(null));
        Assert.Null(SDKPlatform.Instance.ExecCmd("login", "{}"));
        Log.Expect("SDKPlatform is Not Initialized");
    }

    [Fact]
    public void AnOldScreenshotIsNotReportedAsANewOne()
    {
        GamePath.Init();
        Folder.Write("writable/screenShot.png", "old");
        bool? result = null;
        ScreenShotHelper.CaptureScreenshot((success, _) => result = success);
        StepFrames(4, 1f);
        Assert.False(result);
    }
}
