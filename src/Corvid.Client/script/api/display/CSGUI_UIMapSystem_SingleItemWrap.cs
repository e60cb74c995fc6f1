[ScriptExport(typeof(CSGUI.UIMapSystem.SingleItem), "CS")]
[Members("GetIdentitySplit EnabelCheckObj SetBtnClickEvent SetGroupIndex SetGroupID SetMapPos")]
internal static partial class CSGUI_UIMapSystem_SingleItemWrap;
