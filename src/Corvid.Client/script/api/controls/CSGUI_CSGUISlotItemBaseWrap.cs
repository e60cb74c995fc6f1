[ScriptExport(typeof(CSGUI.CSGUISlotItemBase), "CS")]
internal static partial class CSGUI_CSGUISlotItemBaseWrap;
