namespace Lua;

/// <summary>Passes the values of up to four controls to named functions of the script window on its object. The digit of a call chooses the name.</summary>
public sealed class CSGUILuaEventGeneric : Behaviour
{
    public string functionName_0 = "";
    public string functionName_1 = "";
    public string functionName_2 = "";
    public string functionName_3 = "";

    private CSGUIWindowLua Target => this.Require<CSGUIWindowLua>();

    public void CallLuaInt_0(int value) => Target.Call(functionName_0, value);

    public void CallLuaInt_1(int value) => Target.Call(functionName_1, value);

    public void CallLuaInt_2(int value) => Target.Call(functionName_2, value);

    public void CallLuaInt_3(int value) => Target.Call(functionName_3, value);

    public void CallLuaFloat_0(float value) => Target.Call(functionName_0, value);

    public void CallLuaFloat_1(float value) => Target.Call(functionName_1, value);

    public void CallLuaFloat_2(float value) => Target.Call(functionName_2, value);

    public void CallLuaFloat_3(float value) => Target.Call(functionName_3, value);

    public void CallLuaString_0(string value) => Target.Call(functionName_0, value);

    public void CallLuaString_1(string value) => Target.Call(functionName_1, value);

    public void CallLuaString_2(string value) => Target.Call(functionName_2, value);

    public void CallLuaString_3(string value) => Target.Call(functionName_3, value);

    public void CallLuaVector2_0(Vector2 value) => Target.Call(functionName_0, value);

    public void CallLuaVector2_1(Vector2 value) => Target.Call(functionName_1, value);

    public void CallLuaVector2_2(Vector2 value) => Target.Call(functionName_2, value);

    public void CallLuaVector2_3(Vector2 value) => Target.Call(functionName_3, value);
}
