[ScriptExport(typeof(CSGUI.CSGUIChatBox), "CS", Step = 1)]
[Members("GetZongShiImg GetChatBoxCompoment ZongShiImage")]
internal static partial class CSGUI_CSGUIChatBoxWrap;
