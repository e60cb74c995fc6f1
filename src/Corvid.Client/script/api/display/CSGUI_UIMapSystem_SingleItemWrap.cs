[ScriptExport(typeof(CSGUI.UIMapSystem.SingleItem), "CS", Step = 1)]
[Members("GetIdentitySplit EnabelCheckObj SetBtnClickEvent SetGroupIndex SetGroupID SetMapPos")]
internal static partial class CSGUI_UIMapSystem_SingleItemWrap;
