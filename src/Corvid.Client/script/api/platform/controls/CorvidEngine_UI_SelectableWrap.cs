using CorvidEngine.UI;

[ScriptExport(typeof(Selectable), "CorvidEngine.UI", Step = 1)]
[Members("interactable isUsable isPressed targetGraphic image transition normalColor hoveredColor pressedColor")]
[Members("disabledColor")]
[Members("Select")]
internal static partial class CorvidEngine_UI_SelectableWrap;
