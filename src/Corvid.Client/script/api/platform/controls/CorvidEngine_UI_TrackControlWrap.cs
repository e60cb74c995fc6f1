using CorvidEngine.UI;

[ScriptExport(typeof(TrackControl), "CorvidEngine.UI", Step = 1)]
[Members("value normalizedValue direction handle valueChanged:get")]
[Members("SetWithoutNotice")]
internal static partial class CorvidEngine_UI_TrackControlWrap;
