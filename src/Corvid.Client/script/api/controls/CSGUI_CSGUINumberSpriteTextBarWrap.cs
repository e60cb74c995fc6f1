[ScriptExport(typeof(CSGUI.CSGUINumberSpriteTextBar), "CS", Step = 1)]
internal static partial class CSGUI_CSGUINumberSpriteTextBarWrap;
