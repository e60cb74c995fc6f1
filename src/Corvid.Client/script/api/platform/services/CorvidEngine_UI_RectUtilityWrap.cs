using CorvidEngine.UI;

[ScriptExport(typeof(RectUtility), "CS", Step = 1)]
[Members("WorldToScreenPoint ScreenToWorldPoint ScreenToLocalPoint ContainsScreenPoint")]
internal static partial class CorvidEngine_UI_RectUtilityWrap;
