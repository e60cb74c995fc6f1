[ScriptExport(typeof(CSGUI.GuideNode), "CS")]
[Members("Get Key")]
internal static partial class CSGUI_GuideNodeWrap;
