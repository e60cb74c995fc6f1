using CorvidEngine.Tweening;
using CorvidEngine.UI;

[ScriptExport(typeof(CanvasGroup), "CorvidEngine", Step = 1, Extensions = [typeof(UITweens)])]
[Members("alpha interactable blocksRaycasts ignoreParentGroups")]
[Members("TweenAlpha")]
internal static partial class CorvidEngine_UI_CanvasGroupWrap;
