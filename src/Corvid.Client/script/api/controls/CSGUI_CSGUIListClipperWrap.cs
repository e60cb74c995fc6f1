[ScriptExport(typeof(CSGUI.CSGUIListClipper), "CSGUI")]
internal static partial class CSGUI_CSGUIListClipperWrap;
