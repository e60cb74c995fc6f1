using CorvidEngine.UI;

[ScriptExport(typeof(ToggleGroup), "UI", Step = 1)]
[Members("allowSwitchOff activeToggle")]
[Members("SwitchAllOff")]
internal static partial class CorvidEngine_UI_ToggleGroupWrap;
