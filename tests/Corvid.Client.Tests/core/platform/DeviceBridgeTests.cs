/*
 * Tests the bridges between the game and the device: queued device events, platform start and
 * commands, screenshots, storage queries and the iPhone observer. Java.Bridge and Device.Platform
 * are static and decide which side answers, so tests set them before the first call. Callbacks are
 * gathered in lists and compared in order after frames are stepped. Activity plays the whole Java
 * side and keeps the proxy through which platform calls return.
 */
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
        // An event sent before there is a callback is kept, but a message is dropped. "a"
        // therefore outlasts the step without a listener and arrives first, with "b" one frame
        // later.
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
        // Asking again must still give null: the failed first attempt may not leave behind an
        // instance that looks started.
        Assert.Null(SDKPlatform.CreateSDKPlatformInstance(null));
        // A command on the unstarted platform answers null and logs the reason instead of
        // throwing.
        Assert.Null(SDKPlatform.Instance.ExecCmd("login", "{}"));
        Log.Expect("SDKPlatform is Not Initialized");
    }

    /// <summary>
    /// heardAt is the last half second at which nothing has been reported yet. A file written at
    /// 2.5 is found by the check at 3.0. With no new file the failure comes at 4.0, even when an
    /// older picture was already there.
    /// </summary>
    [Theory]
    [InlineData(null, null, 3.5f)]
    [InlineData(-1f, null, 3.5f)]
    [InlineData(2.5f, true, 2.5f)]
    public void AScreenshotIsReportedAtTheFirstCheckAfterItsFileAppears(float? writtenAt, bool? success, float heardAt)
    {
        // The same clock steps both game time and real time; the checks fall 1 s apart.
        new GameObject("#GameModeManager").AddComponent<GameState.GameModeManager>();
        string path = Path.Combine(Application.WritablePath, "screenShot.png");
        // A negative time means the file exists before the capture begins, and it must not be
        // taken for the new picture.
        if (writtenAt < 0f)
            File.WriteAllText(path, "a picture of an earlier capture");
        (bool Success, string Path)? result = null;
        ScreenShotHelper.CaptureScreenshot((done, where) => result = (done, where));

        for (float time = 0.5f; time <= 4.5f; time += 0.5f)
        {
            Step(0.5f);
            // The file is written after the step, so the check made during that step cannot see
            // it. Multiples of a half are exact in a float, so the equality holds, and it is false
            // when writtenAt is null.
            if (time == writtenAt)
                File.WriteAllText(path, "the new picture");
            Assert.Equal(time <= heardAt, result is null);
        }
        // The path is handed over on failure too; a null success in the data stands for false.
        Assert.Equal((success ?? false, path), result);
    }

    [Fact]
    public void AMachineThatIsNoPhoneKnowsNothingOfItsStorageOrItsId()
    {
        Device.Platform = PlatformKind.Linux;
        PhoneNativeHelperManager helper = PhoneNativeHelperManager.Instance();
        // On Linux the helper answers with zeros and an empty id instead of failing.
        Assert.Equal(
            (0L, 0L, 0L, ""),
            (helper.GetROMTotalSpace(), helper.GetROMFreeSpace(), helper.GetRAMTotalSpace(), helper.GetIMEI())
        );
    }

    [Fact]
    public void TheIPhoneObserverPassesEachResultToItsCallbackAndKeepsTheLoginOutOfTheLog()
    {
        List<string> heard = [];
        IOSSDKHelper.InitSDK("store", text => heard.Add("init " + text));
        Log.Expect("InitSDK:store, CreateObserver:IOSObserver");
        IOSSDKHelper.Login(text => heard.Add("in " + text), text => heard.Add("failed " + text));
        IOSSDKHelper.Logout(text => heard.Add("out " + text));
        // The failure callback is null, so OnSDKPayFailed below has only the log to report to and
        // must not throw.
        IOSSDKHelper.Pay("{}", text => heard.Add("paid " + text), null);
        IOSSDKHelper.SetBrightness(0.1f);

        // The test creates the observer itself and calls its methods directly, in place of the
        // messages the iPhone side would send.
        IOSObserver observer = new GameObject(IOSSDKHelper.OBSERVER_NAME).AddComponent<IOSObserver>();
        observer.OnSDKInit("ready");
        observer.OnSDKLoginSuccess("token");
        observer.OnSDKLogout();
        observer.OnSDKPaySuccess("order");
        observer.OnSDKPayFailed("declined");
        Assert.Equal(["init ready", "in token", "out ", "paid order"], heard);
        // The login entry gives only the length of the token, 5 characters, while the callback
        // above received the token itself.
        Assert.Equal(
            ["OnSDKInit:ready", "OnSDKLoginSuccess:5 characters", "OnSDKLogout", "OnSDKPaySuccess:order"],
            [
                Log.Expect("OnSDKInit:").Text,
                Log.Expect("OnSDKLoginSuccess:").Text,
                Log.Expect("OnSDKLogout").Text,
                Log.Expect("OnSDKPaySuccess:").Text,
            ]
        );
        Log.Expect("OnSDKPayFailed:declined");
        Assert.Equal(0.6f, IOSSDKHelper.GetBrightness());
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
            // Activity answers each call with null, and ExecCmd turns that into an empty string.
            Assert.Equal("", platform.ExecCmd("login", "{}"));

            SDKProxy proxy = Assert.IsType<SDKProxy>(activity.Proxy);
            foreach (string function in new[] { "a", "b", "c" })
                proxy.Proxy(function, "{}");
            InputFeed.SetKey(Key.Escape, true);
            Step();
            // One step delivers all three proxy calls, unlike device events, which come one a
            // frame. The Escape key reaches the device callback first and the platform callback
            // last, there as JSON.
            Assert.Equal(["key Escape", "a {}", "b {}", "c {}", """OnKeyDown {"keycode":"Escape"}"""], heard);
        }
        finally
        {
            // The platform is static, so it is put back even when an assertion fails; otherwise
            // later tests would run as Android.
            Device.Platform = PlatformKind.Linux;
        }
    }

    [Fact]
    public void WithoutAJavaSideTheDeviceBridgeAnswersNothing()
    {
        // Initialising without a Java side must not throw. The helper then answers null, whereas
        // the proxy component's own call throws.
        DeviceHelper.Initialize();
        Assert.Null(DeviceHelper.ExecCmd("HideCustomSplash", ""));
        Assert.Null(DeviceHelper.ExecuteReflection("call", "a.B", "f", ""));
        Assert.Throws<PlatformNotSupportedException>(() => JavaProxyCompoent.ExecuteReflection("call", "a.B", "f", ""));
    }

    /// <summary>An activity that keeps the proxy it is given.</summary>
    private sealed class Activity : IJavaBridge, IJavaObject
    {
        public object? Proxy { get; private set; }

        /// <summary>
        /// This one object stands for the activity, every class and every created instance, so
        /// SetProxy reaches Call whichever of them it is made on.
        /// </summary>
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
