[ScriptExport(typeof(CSGUI.CSGUISlotItemBase), "CS", Step = 1)]
internal static partial class CSGUI_CSGUISlotItemBaseWrap;
