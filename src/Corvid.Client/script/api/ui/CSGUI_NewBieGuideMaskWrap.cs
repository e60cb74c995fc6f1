[ScriptExport(typeof(CSGUI.NewBieGuideMask), "CS", Step = 1)]
[Members("MaskTweenStart Target")]
internal static partial class CSGUI_NewBieGuideMaskWrap;
