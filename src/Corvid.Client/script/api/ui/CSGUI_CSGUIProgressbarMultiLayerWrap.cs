[ScriptExport(typeof(CSGUI.CSGUIProgressbarMultiLayer), "CS")]
internal static partial class CSGUI_CSGUIProgressbarMultiLayerWrap;
