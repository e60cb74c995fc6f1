[ScriptExport(typeof(CSGUI.CSGUIChatBoxList), "CS")]
internal static partial class CSGUI_CSGUIChatBoxListWrap;
