using CorvidEngine.UI;

[ScriptExport(typeof(Padding), "CS")]
[Members("left right top bottom")]
[Members("New")]
internal static partial class CorvidEngine_UI_PaddingWrap;
