using CorvidEngine.UI;

[ScriptExport(typeof(Button), "UI", Step = 1)]
[Members("clicked:get")]
internal static partial class CorvidEngine_UI_ButtonWrap;
