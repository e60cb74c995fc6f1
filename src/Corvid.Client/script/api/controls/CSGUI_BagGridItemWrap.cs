[ScriptExport(typeof(CSGUI.BagGridItem), "CS")]
internal static partial class CSGUI_BagGridItemWrap;
