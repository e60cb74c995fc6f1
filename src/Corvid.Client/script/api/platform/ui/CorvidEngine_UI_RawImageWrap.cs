using CorvidEngine.UI;

[ScriptExport(typeof(RawImage), "UI", Step = 1)]
[Members("texture uvRect")]
internal static partial class CorvidEngine_UI_RawImageWrap;
