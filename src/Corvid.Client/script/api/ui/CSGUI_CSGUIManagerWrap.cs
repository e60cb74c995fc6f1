[ScriptExport(typeof(CSGUI.CSGUIManager), "CS", Step = 1)]
[Members("ShowToast GetCustomComponent ShowDebugBattleStatistics SetCanvasCamera")]
[Members("MaskWindow UnMaskWindow MaskTargetWindow UnMaskTargetWindow")]
[Members("Instance ToastPrefab NotifyPrefab ErrorBoxPrefab debugBattleStatistics CanvasScaleValue:get")]
internal static partial class CSGUI_CSGUIManagerWrap;
