using CorvidEngine.UI;

[ScriptExport(typeof(Slider), "UI", Step = 1)]
[Members("minValue maxValue wholeNumbers fill")]
internal static partial class CorvidEngine_UI_SliderWrap;
