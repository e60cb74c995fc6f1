[ScriptExport(typeof(CSGUI.BagSlotItemCell), "CS")]
internal static partial class CSGUI_BagSlotItemCellWrap;
