using Common;
using CorvidEngine.Devices;
using CorvidEngine.Inputs;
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
        Assert.Equal(LogKind.Log, Log.Expect("ShowToast:There is no Java side.").Kind);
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

    [Fact]
    public void PlatformCallbacksAllArriveInTheNextFrameAndAKeyReachesBothBridges()
    {
        var activity = new Activity();
        (Java.Bridge, Device.Platform) = (activity, PlatformKind.Android);
        try
        {
            List<string> heard = [];
            new GameObject().AddComponent<DeviceComponent>();
            new GameObject().AddComponent<JavaProxyCompoent>();
            SDKPlatform platform = SDKPlatform.CreateSDKPlatformInstance(
                (function, json) => heard.Add($"{function} {json}")
            )!;
            DeviceHelper.SetCallbacks(null, key => heard.Add($"key {key}"));
            Assert.Equal("", platform.ExecCmd("login", "{}"));

            SDKProxy proxy = Assert.IsType<SDKProxy>(activity.Proxy);
            foreach (string function in new[] { "a", "b", "c" })
                proxy.Proxy(function, "{}");
            InputFeed.SetKey(Key.Escape, true);
            Step();
            Assert.Equal(["key Escape", "a {}", "b {}", "c {}", """OnKeyDown {"keycode":"Escape"}"""], heard);
        }
        finally
        {
            Device.Platform = PlatformKind.Linux;
        }
    }

    [Fact]
    public void WithoutAJavaSideTheDeviceBridgeAnswersNothing()
    {
        DeviceHelper.Initialize();
        Assert.Null(DeviceHelper.ExecCmd("HideCustomSplash", ""));
        Assert.Null(DeviceHelper.ExecuteReflection("call", "a.B", "f", ""));
        Assert.Throws<PlatformNotSupportedException>(() => JavaProxyCompoent.ExecuteReflection("call", "a.B", "f", ""));
    }

    /// <summary>An activity that keeps the proxy it is given.</summary>
    private sealed class Activity : IJavaBridge, IJavaObject
    {
        public object? Proxy { get; private set; }

        public IJavaObject CurrentActivity => this;

        public IJavaObject FindClass(string className) => this;

        public IJavaObject Create(string className, params object?[] arguments) => this;

        public object? Call(string method, params object?[] arguments)
        {
            if (method == "SetProxy")
                Proxy = arguments[0];
            return null;
        }

        public object? GetField(string field) => null;

        public void SetField(string field, object? value) { }

        public void Dispose() { }
    }
}
