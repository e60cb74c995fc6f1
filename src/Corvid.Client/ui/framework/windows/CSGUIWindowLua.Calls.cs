using CorvidCommon;

namespace Lua;

// Every call passes the table first and skips a function that it lacks. Templates bind their controls to the typed ones.
public partial class CSGUIWindowLua
{
    /// <summary>The function that <see cref="CallLuaEvent(bool)"/> and its twins call.</summary>
    public string LuaEventName = "OnEvent";

    /// <summary>A window on its way out no longer talks to its script.</summary>
    private IScriptStringKeyObject? Listener => IsKilling ? null : luaRefTable;

    public void CallLuaFunction(string name) => Listener?.Call(name);

    public void Call<T0>(string name, T0 a0) => Listener?.Call(name, a0);

    public void Call<T0, T1>(string name, T0 a0, T1 a1) => Listener?.Call(name, a0, a1);

    public void Call<T0, T1, T2>(string name, T0 a0, T1 a1, T2 a2) => Listener?.Call(name, a0, a1, a2);

    public void Call<T0, T1, T2, T3>(string name, T0 a0, T1 a1, T2 a2, T3 a3) => Listener?.Call(name, a0, a1, a2, a3);

    public void Call<T0, T1, T2, T3, T4>(string name, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4) =>
        Listener?.Call(name, a0, a1, a2, a3, a4);

    public void CallLuaFunction_s1(string name, string text) => Call(name, text);

    public void CallLuaBool(string name, bool value) => Call(name, value);

    public void CallLuaInt(string name, int value) => Call(name, value);

    public void CallLuaFloat(string name, float value) => Call(name, value);

    public void CallLuaString(string name, string value) => Call(name, value);

    public void CallLuaVector2(string name, Vector2 value) => Call(name, value);

    public void CallLuaEvent(bool value) => Call(LuaEventName, value);

    public void CallLuaEvent(int value) => Call(LuaEventName, value);

    public void CallLuaEvent(float value) => Call(LuaEventName, value);

    public void CallLuaEvent(string value) => Call(LuaEventName, value);

    public void CallLuaEvent(Vector2 value) => Call(LuaEventName, value);
}
