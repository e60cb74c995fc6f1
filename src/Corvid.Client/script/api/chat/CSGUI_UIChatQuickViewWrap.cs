[ScriptExport(typeof(CSGUI.UIChatQuickView), "CS")]
[Members("AppendText ChatBoxList ShowingOneLiner chatBoxList oneLinerRoot oneLiner")]
internal static partial class CSGUI_UIChatQuickViewWrap;
