[ScriptExport(typeof(CSGUI.GuideNode), "CS", Step = 1)]
[Members("Get Key")]
internal static partial class CSGUI_GuideNodeWrap;
