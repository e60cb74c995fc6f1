using CorvidEngine.UI;

[ScriptExport(typeof(Text), "UI", Step = 1)]
[Members("text=Content fontSize style alignment lineSpacing richText wrap truncate preferredWidth preferredHeight")]
internal static partial class CorvidEngine_UI_TextWrap;
