using CorvidEngine.Inputs;

[ScriptExport(typeof(Input), "CorvidEngine", Step = 1)]
[Members("mousePosition mouseDelta wheelDelta touchCount anythingWentDown")]
[Members("IsHeld WentDown WentUp GetAxis")]
internal static partial class CorvidEngine_Inputs_InputWrap
{
    /// <summary>Whether a text field has the focus, so that keys are no short cuts.</summary>
    public static bool get_isTyping() => TextInput.IsActive;

    public static Touch GetTouch(int index) => Input.Touches[index];
}
