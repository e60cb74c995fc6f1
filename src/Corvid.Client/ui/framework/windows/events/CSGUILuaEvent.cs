namespace Lua;

/// <summary>Passes the events of input fields and scroll views to named functions of the script window on its object.</summary>
public sealed class CSGUILuaEvent : Behaviour
{
    public string InputFieldOnValueChangeFunc = "InputFieldOnValueChangeFunc";
    public string InputFieldOnEndEditFunc = "InputFieldOnEndEditFunc";
    public string ScrollRectOnValueChangeFunc = "ScrollRectOnValueChange";

    private CSGUIWindowLua? _target;

    private CSGUIWindowLua Target => this.Require(_target);

    public void InputFieldOnValueChange(string text) => Target.CallLuaString(InputFieldOnValueChangeFunc, text);

    public void InputFieldOnEndEdit(string text) => Target.CallLuaString(InputFieldOnEndEditFunc, text);

    public void ScrollRectOnValueChange(Vector2 position) =>
        Target.CallLuaVector2(ScrollRectOnValueChangeFunc, position);

    protected override void OnCreated() => _target = GetComponent<CSGUIWindowLua>();
}
