[ScriptExport(typeof(Rect), "CorvidEngine", Step = 1)]
[Members("x y width height xMax yMax min max size center")]
[Members("New Contains Overlaps")]
internal static partial class CorvidEngine_RectWrap;
