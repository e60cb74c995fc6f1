using CorvidEngine.Tweening;
using CorvidEngine.UI;

[ScriptExport(typeof(Graphic), "CorvidEngine.UI", Step = 1, Extensions = [typeof(UITweens)])]
[Members("color material mainTexture raycastTarget canvas")]
[Members("SetNativeSize SetAllDirty TweenColor TweenAlpha")]
internal static partial class CorvidEngine_UI_GraphicWrap;
