using CorvidEngine.UI;

[ScriptExport(typeof(GridLayout), "UI", Step = 1)]
[Members("cellSize spacing startCorner columnsFirst constraint constraintCount")]
internal static partial class CorvidEngine_UI_GridLayoutWrap;
