[ScriptExport(typeof(CSGUI.CSGUIProgressbarMultiLayer), "CS", Step = 1)]
internal static partial class CSGUI_CSGUIProgressbarMultiLayerWrap;
