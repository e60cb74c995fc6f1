[ScriptExport(typeof(CSGUI.CSGUIUISkinLoader), "CS", Step = 1)]
[Members("SetType GetRootPath GetImgPath LoadImg LoadImgFromLua")]
[Members("rawImage imgPath_CorvidEditor imgPath_Package type loadFinishColor loadFinishDuration")]
internal static partial class CSGUI_CSGUIUISkinLoaderWrap;
