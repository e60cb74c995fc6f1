using CorvidEngine.UI;

[ScriptExport(typeof(RecyclingCellView), "CorvidEngine.Recycling")]
[Members("dataIndex cellIndex")]
[Members("RefreshCellView")]
internal static partial class CorvidEngine_UI_RecyclingCellViewWrap;
