[ScriptExport(typeof(CSGUI.BagSlotItemCell), "CS", Step = 1)]
internal static partial class CSGUI_BagSlotItemCellWrap;
