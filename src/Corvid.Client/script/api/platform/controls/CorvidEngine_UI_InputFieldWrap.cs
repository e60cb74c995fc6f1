using CorvidEngine.UI;

[ScriptExport(typeof(InputField), "UI", Step = 1)]
[Members("text=Content textComponent placeholder kind characterLimit isMultiLine isReadOnly isFocused")]
[Members("caretPosition validate valueChanged:get editEnded:get submitted:get")]
[Members("SetWithoutNotice SelectAll Focus Blur")]
internal static partial class CorvidEngine_UI_InputFieldWrap;
