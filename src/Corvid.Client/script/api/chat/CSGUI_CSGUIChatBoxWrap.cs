[ScriptExport(typeof(CSGUI.CSGUIChatBox), "CS")]
[Members("GetZongShiImg GetChatBoxCompoment ZongShiImage")]
internal static partial class CSGUI_CSGUIChatBoxWrap;
