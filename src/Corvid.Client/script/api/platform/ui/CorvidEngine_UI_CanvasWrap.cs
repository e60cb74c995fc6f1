using CorvidEngine.UI;

[ScriptExport(typeof(Canvas), "CorvidEngine", Step = 1)]
[Members("mode camera planeDistance overrideSorting sortingOrder sortingLayerName scaleFactor isRoot root")]
[Members("eventCamera beforeRebuild")]
[Members("UpdateAll")]
internal static partial class CorvidEngine_UI_CanvasWrap;
