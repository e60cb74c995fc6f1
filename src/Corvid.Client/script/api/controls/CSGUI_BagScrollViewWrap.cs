[ScriptExport(typeof(CSGUI.BagScrollView), "CS", Step = 1)]
internal static partial class CSGUI_BagScrollViewWrap;
