[ScriptExport(typeof(CSGUI.CSGUINumberSpriteTextBar), "CS")]
internal static partial class CSGUI_CSGUINumberSpriteTextBarWrap;
