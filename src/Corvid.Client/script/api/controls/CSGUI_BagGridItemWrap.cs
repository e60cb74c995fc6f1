[ScriptExport(typeof(CSGUI.BagGridItem), "CS", Step = 1)]
internal static partial class CSGUI_BagGridItemWrap;
