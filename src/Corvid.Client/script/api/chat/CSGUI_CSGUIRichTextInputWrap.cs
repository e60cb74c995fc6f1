[ScriptExport(typeof(CSGUI.CSGUIRichTextInput), "CS")]
[Members("AddTextReplace ClearTextReplace DOSend DisplayContent InputContent InputField")]
internal static partial class CSGUI_CSGUIRichTextInputWrap;
