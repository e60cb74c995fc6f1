namespace Lua;

/// <summary>Calls a global script function for a control or an animation event. Without a state it does nothing.</summary>
public sealed class CallLuaFunctionBehavior : Behaviour
{
    public string functionName = "";

    public void CallLuaFunction()
    {
        using LuaFunction? function = LuaHost.MainState?.GetFunction(functionName);
        function?.Call();
    }

    public void CallLuaFunction(bool flag)
    {
        using LuaFunction? function = LuaHost.MainState?.GetFunction(functionName);
        function?.Call(flag);
    }
}
