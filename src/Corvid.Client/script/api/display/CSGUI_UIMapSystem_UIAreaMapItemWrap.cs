[ScriptExport(typeof(CSGUI.UIMapSystem.UIAreaMapItem), "CS", Step = 1)]
[Members("SetItemData SetFlyBtnClickEvent OnFlyBtnClick OnFlyBtnClickDelegate flyKicks _OnFlyBtnClickDelegate")]
[Members("MapPos:get")]
internal static partial class CSGUI_UIMapSystem_UIAreaMapItemWrap;
