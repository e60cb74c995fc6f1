[ScriptExport(typeof(CSGUI.BaseScrollView), "CS")]
[Members("CreateGrids BindData GetAllGrid BindDataDelegate")]
internal static partial class CSGUI_BaseScrollViewWrap;
