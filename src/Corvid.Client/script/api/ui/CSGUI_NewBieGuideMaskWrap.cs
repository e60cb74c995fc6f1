[ScriptExport(typeof(CSGUI.NewBieGuideMask), "CS")]
[Members("MaskTweenStart Target")]
internal static partial class CSGUI_NewBieGuideMaskWrap;
