/*
 * Routes control events to script functions: a control calls the method for its value type and
 * slot, which reads the name in that slot and hands name and value to the window found at
 * creation. Names are read at each call, so a changed name applies from the next event.
 */
namespace Lua;

/// <summary>Passes the values of up to four controls to named functions of the script window on its object. The digit of a call chooses the name.</summary>
public sealed class CSGUILuaEventGeneric : Behaviour
{
    /// <summary>
    /// A slot is shared by the four value types: CallLuaInt_0 and CallLuaString_0 both call the
    /// function named here, so controls of different types need different digits unless one
    /// function handles both.
    /// </summary>
    public string functionName_0 = "";
    public string functionName_1 = "";
    public string functionName_2 = "";
    public string functionName_3 = "";

    private CSGUIWindowLua? _target;

    private CSGUIWindowLua Target => this.Require(_target);

    public void CallLuaInt_0(int value) => Target.CallLuaInt(functionName_0, value);

    public void CallLuaInt_1(int value) => Target.CallLuaInt(functionName_1, value);

    public void CallLuaInt_2(int value) => Target.CallLuaInt(functionName_2, value);

    public void CallLuaInt_3(int value) => Target.CallLuaInt(functionName_3, value);

    public void CallLuaFloat_0(float value) => Target.CallLuaFloat(functionName_0, value);

    public void CallLuaFloat_1(float value) => Target.CallLuaFloat(functionName_1, value);

    public void CallLuaFloat_2(float value) => Target.CallLuaFloat(functionName_2, value);

    public void CallLuaFloat_3(float value) => Target.CallLuaFloat(functionName_3, value);

    public void CallLuaString_0(string value) => Target.CallLuaString(functionName_0, value);

    public void CallLuaString_1(string value) => Target.CallLuaString(functionName_1, value);

    public void CallLuaString_2(string value) => Target.CallLuaString(functionName_2, value);

    public void CallLuaString_3(string value) => Target.CallLuaString(functionName_3, value);

    public void CallLuaVector2_0(Vector2 value) => Target.CallLuaVector2(functionName_0, value);

    public void CallLuaVector2_1(Vector2 value) => Target.CallLuaVector2(functionName_1, value);

    public void CallLuaVector2_2(Vector2 value) => Target.CallLuaVector2(functionName_2, value);

    public void CallLuaVector2_3(Vector2 value) => Target.CallLuaVector2(functionName_3, value);

    /// <summary>
    /// The window is looked up once, here, so a script window put on the object later is not picked
    /// up.
    /// </summary>
    protected override void OnCreated() => _target = GetComponent<CSGUIWindowLua>();
}
