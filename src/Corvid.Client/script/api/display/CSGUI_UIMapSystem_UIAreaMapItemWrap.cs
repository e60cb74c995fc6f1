[ScriptExport(typeof(CSGUI.UIMapSystem.UIAreaMapItem), "CS")]
[Members("SetItemData SetFlyBtnClickEvent OnFlyBtnClick OnFlyBtnClickDelegate flyKicks _OnFlyBtnClickDelegate")]
[Members("MapPos:get")]
internal static partial class CSGUI_UIMapSystem_UIAreaMapItemWrap;
