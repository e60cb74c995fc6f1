namespace Helpers;

/// <summary>The device bridge of a platform without a Java side: it answers nothing.</summary>
public class DeviceProxy
{
    public virtual void Initialize() { }

    public virtual string? ExecCmd(string funcName, string jsonStr) => null;

    public virtual string? ExecuteReflection(string javaIn, string className, string funcName, string args) => null;
}
