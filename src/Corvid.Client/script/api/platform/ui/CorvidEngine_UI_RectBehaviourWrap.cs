using CorvidEngine.UI;

[ScriptExport(typeof(RectBehaviour), "CorvidEngine.UI", Step = 1)]
[Members("rectTransform")]
internal static partial class CorvidEngine_UI_RectBehaviourWrap;
