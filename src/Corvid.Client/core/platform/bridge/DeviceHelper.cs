using CorvidEngine.Devices;

namespace Helpers;

/// <summary>The device bridge: commands to the host application, and its events for the scripts, one in each frame.</summary>
public static class DeviceHelper
{
    private static readonly BridgeQueue s_deviceEvents = new();
    private static DeviceProxy s_deviceProxy = new();

    static DeviceHelper() =>
        Engine.Stopped += () =>
        {
            SetCallbacks(null, null);
            s_deviceEvents.Clear();
        };

    /// <summary>Takes a function name and a JSON text.</summary>
    public static Action<string, string>? onDeviceEvent { get; set; }

    /// <summary>Takes a key's name.</summary>
    public static Action<string>? onKeyPressEvent { get; set; }

    public static void Initialize()
    {
        s_deviceProxy = Device.Platform == PlatformKind.Android ? new AndroidDeviceProxy() : new DeviceProxy();
        s_deviceProxy.Initialize();
    }

    public static string? ExecCmd(string funcName, string jsonStr) => s_deviceProxy.ExecCmd(funcName, jsonStr);

    public static string? ExecuteReflection(string javaIn, string className, string funcName, string args) =>
        s_deviceProxy.ExecuteReflection(javaIn, className, funcName, args);

    public static void SetCallbacks(
        Action<string, string>? onDeviceEventCallback,
        Action<string>? onKeyPressEventCallback
    ) => (onDeviceEvent, onKeyPressEvent) = (onDeviceEventCallback, onKeyPressEventCallback);

    /// <summary>Queues an event, which waits until someone listens.</summary>
    public static void OnDeviceEvent(string func, string json) => s_deviceEvents.Enqueue((func, json));

    /// <summary>Queues an event only while someone listens.</summary>
    public static void OnDeviceMessage(string func, string json)
    {
        if (onDeviceEvent is not null)
            OnDeviceEvent(func, json);
    }

    public static void ProcessDeviceEvent()
    {
        if (onDeviceEvent is not null && s_deviceEvents.TryDequeue(out var next))
            onDeviceEvent(next.Function, next.Json);
    }

    public static void OnKeyPressEvent(string KeyCode) => onKeyPressEvent?.Invoke(KeyCode);
}
