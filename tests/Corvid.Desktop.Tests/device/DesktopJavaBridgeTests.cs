using CorvidEngine.Devices;

namespace Corvid.Desktop.Tests;

public sealed class DesktopJavaBridgeTests : EngineTest
{
    public DesktopJavaBridgeTests() => Java.Bridge = new DesktopJavaBridge();

    [Fact]
    public void APaymentFailsThroughTheCallback()
    {
        var proxy = new Listener();
        Java.CurrentActivity.Call("SetProxy", proxy);

        Assert.Equal("", Java.CurrentActivity.Call<string>("ExecCmd", "HideCustomSplash", ""));
        // The call itself returns null; the failure reaches the proxy by the time one frame has
        // been stepped.
        Assert.Null(Java.CurrentActivity.Call<string>("ExecCmd", "Pay", "{}"));
        Step();

        // Only one message was heard, so hiding the splash calls nothing back.
        Assert.StartsWith("""Pay {"success":false""", Assert.Single(proxy.Heard));
    }

    [Fact]
    public void HelperClassesAnswerAndOthersFail()
    {
        IJavaObject tools = Java.FindClass(JavaClasses.Tools);
        Assert.Equal(SystemFacts.TotalMemoryBytes, tools.Call<long>("GetRAMTotalSpace"));
        Assert.Equal(0, Java.Create(JavaClasses.Notch, Java.CurrentActivity).Call<int>("GetNotchSize"));
        Assert.Throws<JavaException>(() => tools.Call("Vibrate"));
        Assert.Throws<JavaException>(() => tools.Call<int>("GetIMEI"));
        Assert.Throws<JavaException>(() => Java.FindClass("com.example.Store"));

        Java.FindClass(JavaClasses.Restart).CallForObject("GetStance").Call("doRestart", 2000);
        Assert.True(Application.IsQuitRequested && Application.IsRestartRequested);
    }

    private sealed class Listener() : JavaProxy("listener")
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The bridge's callback ends here; name and JSON are joined so that one string shows both.
        /// </summary>
        public void Proxy(string function, string json) => Heard.Add($"{function} {json}");
    }
}
