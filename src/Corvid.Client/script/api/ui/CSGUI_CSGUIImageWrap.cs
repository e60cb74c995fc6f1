[ScriptExport(typeof(CSGUI.CSGUIImage), "CS", Step = 1)]
[Members("SetIcon SetSprite fadeTime fadeColor waitForDownload")]
internal static partial class CSGUI_CSGUIImageWrap;
