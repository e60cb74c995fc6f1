using CorvidEngine.UI;

[ScriptExport(typeof(LayoutElement), "CorvidEngine.UI", Step = 1)]
[Members("ignoreLayout minWidth minHeight preferredWidth preferredHeight flexibleWidth flexibleHeight")]
internal static partial class CorvidEngine_UI_LayoutElementWrap;
