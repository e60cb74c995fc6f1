[ScriptExport(typeof(CSGUI.BaseScrollView), "CS", Step = 1)]
[Members("CreateGrids BindData GetAllGrid BindDataDelegate")]
internal static partial class CSGUI_BaseScrollViewWrap;
