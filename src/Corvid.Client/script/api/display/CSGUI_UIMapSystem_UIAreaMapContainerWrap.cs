[ScriptExport(typeof(CSGUI.UIMapSystem.UIAreaMapContainer), "CS", Step = 1)]
[Members("InitMapView AddMapItem ShowOneActiveTransfer HideOneActiveTransfer ShowAllActiveTransfer")]
[Members("HideAllActiveTransfer GodevilChange LuaCall_WalkPath rate offset mapRot rotOffset roadPointParent")]
[Members("myPlayerSign flagSign flyBtn_tran NoMove_tran flyNum_Txt")]
internal static partial class CSGUI_UIMapSystem_UIAreaMapContainerWrap;
