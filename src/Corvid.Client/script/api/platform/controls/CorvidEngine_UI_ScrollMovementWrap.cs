using CorvidEngine.UI;

[ScriptExport(typeof(ScrollMovement), "CorvidEngine.UI.ScrollView", Step = 1, Name = "Movement")]
internal static partial class CorvidEngine_UI_ScrollMovementWrap;
