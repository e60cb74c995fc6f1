[ScriptExport(typeof(CSGUI.CSGUIChatBoxList), "CS", Step = 1)]
internal static partial class CSGUI_CSGUIChatBoxListWrap;
