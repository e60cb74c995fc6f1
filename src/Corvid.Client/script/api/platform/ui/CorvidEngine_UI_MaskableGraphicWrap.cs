using CorvidEngine.UI;

[ScriptExport(typeof(MaskableGraphic), "CorvidEngine.UI", Step = 1)]
[Members("maskable")]
internal static partial class CorvidEngine_UI_MaskableGraphicWrap;
