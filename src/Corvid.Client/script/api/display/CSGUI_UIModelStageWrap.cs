[ScriptExport(typeof(CSGUI.UIModelStage), "CS")]
internal static partial class CSGUI_UIModelStageWrap;
