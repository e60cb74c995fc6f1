/*
 * Lets scripts read, set and tween rectangles, with helpers that force a layout pass and hand back
 * the corners as an array.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;

[ScriptExport(typeof(RectTransform), Step = 1, Extensions = [typeof(UITweens)])]
[Members("anchorMin anchorMax pivot anchoredPosition anchoredPosition3D sizeDelta offsetMin offsetMax rect driven")]
[Members("SetSize Stretch TweenAnchoredPosition TweenSizeDelta")]
internal static partial class CorvidEngine_UI_RectTransformWrap
{
    /// <summary>Lays the branch out now, so that its sizes can be read.</summary>
    public static void RebuildLayout(RectTransform self) => RectLayout.RebuildNow(self);

    public static Vector3[] GetWorldCorners(RectTransform self)
    {
        // The engine's method fills a caller's array of four; a new one per call keeps results
        // independent.
        var corners = new Vector3[4];
        self.GetWorldCorners(corners);
        return corners;
    }
}
