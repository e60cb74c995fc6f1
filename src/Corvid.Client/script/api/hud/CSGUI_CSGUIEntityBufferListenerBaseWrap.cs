[ScriptExport(typeof(CSGUI.CSGUIEntityBufferListenerBase), "CSGUI")]
internal static partial class CSGUI_CSGUIEntityBufferListenerBaseWrap;
