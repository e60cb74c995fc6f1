using CorvidEngine.UI;

[ScriptExport(typeof(Toggle), "UI", Step = 1)]
[Members("isOn group checkmark valueChanged:get")]
[Members("SetWithoutNotice")]
internal static partial class CorvidEngine_UI_ToggleWrap;
