[ScriptExport(typeof(CSGUI.RollNumText), "CS")]
[Members("SetValue")]
internal static partial class CSGUI_RollNumTextWrap;
