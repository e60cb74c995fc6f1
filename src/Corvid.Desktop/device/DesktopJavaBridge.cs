/*
 * Answers Java calls with JavaStandIn objects, whose delegates match on the method name and often
 * on the arguments too; a call that fits no case yields Unknown. The client reaches them through
 * CurrentActivity, through FindClass for a class, or through Create for an instance, and the last
 * two throw a JavaException for a class they do not list. Proxies registered on the activity are
 * kept, and Refuse later tells them of each command that the desktop cannot serve.
 */
using CorvidEngine.Devices;
using static Corvid.Desktop.JavaStandIn;

namespace Corvid.Desktop;

/// <summary>Answers the client's Java calls with what a desktop has. A command that it cannot serve, such as a store login or a payment, is reported as failed.</summary>
internal sealed class DesktopJavaBridge : IJavaBridge
{
    private const string NotAvailable = """{"success":false,"error":"not available on this device"}""";

    /// <summary>
    /// Filled by SetProxy and read by Refuse; a proxy that is set twice is told twice.
    /// </summary>
    private readonly List<JavaProxy> _proxies = [];

    public DesktopJavaBridge()
    {
        var attributes = new JavaStandIn("The window's attributes", (_, _) => Unknown)
        {
            Fields = { ["screenBrightness"] = -1f },
        };
        var window = new JavaStandIn("The window", (method, _) => method switch
            {
                "getAttributes" => attributes,
                // A monitor's brightness is not a window's to change.
                "setAttributes" => null,
                _ => Unknown,
            });
        // Cases are tried from the top, so HideCustomSplash must stand before the general ExecCmd
        // case, which would refuse it.
        CurrentActivity = new JavaStandIn("The activity", (method, arguments) => (method, arguments) switch
            {
                ("SetProxy", [JavaProxy proxy]) => Do(() => _proxies.Add(proxy)),
                ("ExecCmd", ["HideCustomSplash", _]) => "",
                ("ExecCmd", [string command, _]) => Do(() => Refuse(command)),
                ("runOnUiThread", [Action task]) => Do(() => Engine.Post(task)),
                ("getWindow", []) => window,
                _ => Unknown,
            });
    }

    public IJavaObject CurrentActivity { get; }

    public IJavaObject FindClass(string className) =>
        new JavaStandIn(
            className,
            className switch
            {
                JavaClasses.Tools => AnswerTools,
                JavaClasses.Reflection => AnswerReflection,
                JavaClasses.Restart => (method, _) =>
                    method == "GetStance" ? new JavaStandIn(className, AnswerRestart) : Unknown,
                _ => throw NoSuchClass(className),
            }
        );

    /// <summary>
    /// The constructor arguments are not used. Each call makes a new PitchChanger or SpeechBridge,
    /// so two instances do not share one.
    /// </summary>
    public IJavaObject Create(string className, params object?[] arguments) =>
        new JavaStandIn(
            className,
            className switch
            {
                JavaClasses.PitchChanger => new PitchChanger().Answer,
                JavaClasses.SpeechBridge => new SpeechBridge().Answer,
                JavaClasses.SpeechResultParser => SpeechBridge.AnswerParser,
                JavaClasses.Notch => (method, _) => method == "GetNotchSize" ? 0 : Unknown,
                _ => throw NoSuchClass(className),
            }
        );

    private static JavaException NoSuchClass(string className) => new($"There is no class {className} on the desktop.");

    private static object? AnswerTools(string method, object?[] arguments) =>
        method switch
        {
            "GetROMTotalSpace" => SystemFacts.TotalStorageBytes,
            "GetROMFreeSpace" => SystemFacts.FreeStorageBytes,
            "GetRAMTotalSpace" => SystemFacts.TotalMemoryBytes,
            "GetRAMFreeSpace" => SystemFacts.FreeMemoryBytes,
            "GetIMEI" => SystemFacts.UniqueId,
            _ => Unknown,
        };

    /// <summary>
    /// The argument must be an int for the case to match, but its value is ignored.
    /// </summary>
    private static object? AnswerRestart(string method, object?[] arguments) =>
        (method, arguments) is ("doRestart", [int]) ? Do(Application.Restart) : Unknown;

    /// <summary>
    /// Calls the named function, without arguments, on the class that FindClass gives, and returns
    /// the result as text; null stays null. The third argument is ignored, and an unlisted class
    /// throws as it does in FindClass.
    /// </summary>
    private object? AnswerReflection(string method, object?[] arguments) =>
        arguments is [string className, string function, _] ? FindClass(className).Call(function)?.ToString() : Unknown;

    private void Refuse(string command)
    {
        // The refusal is posted to the engine, not invoked inside the client's own ExecCmd call.
        // With no proxy set, nothing is sent.
        foreach (JavaProxy proxy in _proxies)
            Engine.Post(() => proxy.Invoke("Proxy", command, NotAvailable));
    }
}
