using CorvidEngine.Inputs;

[ScriptExport(typeof(Input), "CorvidEngine", Step = 1)]
[Members("mousePosition mouseDelta wheelDelta touchCount anythingWentDown")]
[Members("IsHeld WentDown WentUp GetAxis")]
internal static partial class CorvidEngine_Inputs_InputWrap
{
    public static Touch GetTouch(int index) => Input.Touches[index];
}
