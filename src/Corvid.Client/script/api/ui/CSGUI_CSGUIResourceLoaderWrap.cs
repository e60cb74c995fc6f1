[ScriptExport(typeof(CSGUI.CSGUIResourceLoader), "CSGUI")]
internal static partial class CSGUI_CSGUIResourceLoaderWrap;
