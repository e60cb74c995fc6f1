[ScriptExport(typeof(CSGUI.BagScrollView), "CS")]
internal static partial class CSGUI_BagScrollViewWrap;
