[ScriptExport(typeof(CSGUI.CSGUIUISkinLoader), "CS")]
[Members("SetType GetRootPath GetImgPath LoadImg LoadImgFromLua")]
[Members("rawImage imgPath_CorvidEditor imgPath_Package type loadFinishColor loadFinishDuration")]
internal static partial class CSGUI_CSGUIUISkinLoaderWrap;
