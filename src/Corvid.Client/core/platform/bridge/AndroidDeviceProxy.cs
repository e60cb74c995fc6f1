/*
 * Carries commands from C# to the Android activity and to a Java reflection class, and brings
 * Java's calls back. Until Initialize has set the two Java references, commands answer null. Calls
 * from Java arrive through SDKProxy, which only queues them in DeviceHelper; its frame pump hands
 * them to the scripts later.
 */
using CorvidEngine.Devices;

namespace Helpers;

/// <summary>The device bridge to the Android activity. A command that fails answers null.</summary>
public sealed class AndroidDeviceProxy : DeviceProxy
{
    private IJavaObject? m_androidJavaObject;
    private IJavaObject? m_reflectionHelper;

    public override void Initialize()
    {
        m_androidJavaObject = Java.CurrentActivity;
        m_androidJavaObject.Call(
            "SetProxy",
            new SDKProxy(AppDataModel.AppConfig_GetString("device.sdkProxy", "com.pelmora.game.CSharpProxy") ?? "")
        );
        m_reflectionHelper = Java.FindClass(
            AppDataModel.AppConfig_GetString("device.reflectProxy", JavaClasses.Reflection) ?? ""
        );

        EngineLog.Info("HideCustomSplash-C#");
        // Goes through TryCall, so a JavaException here is only logged, while one from SetProxy
        // above would leave Initialize.
        ExecCmd("HideCustomSplash", "");
    }

    public override string? ExecCmd(string funcName, string jsonStr) =>
        TryCall(m_androidJavaObject, "ExecCmd", funcName, jsonStr);

    /// <summary>
    /// Here javaIn is the Java method to call, and the other three are its arguments.
    /// </summary>
    public override string? ExecuteReflection(string javaIn, string className, string funcName, string args) =>
        TryCall(m_reflectionHelper, javaIn, className, funcName, args);

    /// <summary>
    /// Null can mean no target yet, a JavaException or a null from Java; other exceptions reach the
    /// caller.
    /// </summary>
    private static string? TryCall(IJavaObject? target, string method, params object?[] arguments)
    {
        try
        {
            return target?.Call<string>(method, arguments);
        }
        catch (JavaException error)
        {
            EngineLog.Info(error.Message);
            return null;
        }
    }

    /// <summary>What the Java side calls, on its own threads.</summary>
    public sealed class SDKProxy(string javaInterface) : JavaProxy(javaInterface)
    {
        public void OnDeviceEvent(string funcName, string jsonStr) => DeviceHelper.OnDeviceEvent(funcName, jsonStr);

        public void OnDeviceMessage(string funcName, string jsonStr) => DeviceHelper.OnDeviceMessage(funcName, jsonStr);

        /// <summary>
        /// Dropped when no script listens, like OnDeviceMessage, whereas OnDeviceEvent waits in the
        /// queue.
        /// </summary>
        public void Proxy(string funcName, string jsonStr) => DeviceHelper.OnDeviceMessage(funcName, jsonStr);
    }
}
