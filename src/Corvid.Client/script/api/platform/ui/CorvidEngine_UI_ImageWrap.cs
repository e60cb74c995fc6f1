using CorvidEngine.Tweening;
using CorvidEngine.UI;

[ScriptExport(typeof(Image), "UI", Step = 1, Extensions = [typeof(UITweens)])]
[Members("sprite overrideSprite kind preserveAspect fillCenter fillMethod fillOrigin fillClockwise fillAmount")]
[Members("TweenFillAmount")]
internal static partial class CorvidEngine_UI_ImageWrap;
