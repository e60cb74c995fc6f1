using CorvidEngine.Devices;
using CorvidEngine.Inputs;
using Helpers;

/// <summary>Pumps the publishing platform's bridge, and lets scripts call Java by name. The first scene holds it.</summary>
public sealed class JavaProxyCompoent : Behaviour
{
    private static IJavaObject? ReflectionHelper;

    public static void InitReflectionHelper(string className = JavaClasses.Reflection) =>
        ReflectionHelper = Java.FindClass(className);

    public static string? ExecuteReflection(string javaIn, string className, string funcName, string args)
    {
        if (Device.Platform != PlatformKind.Android)
            throw new PlatformNotSupportedException("not implemented");

        return (ReflectionHelper ??= Java.FindClass(JavaClasses.Reflection)).Call<string>(
            javaIn,
            className,
            funcName,
            args
        );
    }

    protected override void OnFrame()
    {
        if (Device.Platform == PlatformKind.Android)
            SDKPlatform.Instance.OnUpdate();
        if (Input.PressedKey != Key.None)
            SDKPlatform.Instance.CallLua("OnKeyDown", $$"""{"keycode":"{{Input.PressedKey}}"}""");
    }
}
