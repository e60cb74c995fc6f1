[ScriptExport(typeof(CSGUI.CSGUIImage), "CS")]
[Members("SetIcon SetSprite fadeTime fadeColor waitForDownload")]
internal static partial class CSGUI_CSGUIImageWrap;
