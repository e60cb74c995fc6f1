/*
 * Insets a node from the screen's sides by the notch width plus an optional share of the extra
 * canvas width. The first frame has the shared logic read the notch if needed, then Adapt sets
 * anchors, pivot and size. Adapt works from the fields alone, so repeated calls do not add up.
 */
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A full-height node that keeps clear of the notch of a wide phone, and further from the edges the wider the screen.</summary>
public class NotchScreenNodeAdapt : RectBehaviour
{
    public NotchScrNodeType notchScrNodeType = NotchScrNodeType.MiddleRoot;
    public float leftExtraOffset;
    public float rightExtraOffset;
    public bool useResolutionAdaptOffset;
    public float resolutionAdaptOffsetScale = 0.068f;
    public bool allowExtraOffsetOutOfScreen;
    private RectTransform? m_rectTrans;

    public static float GetScreenUIWidth(GameObject node) =>
        node.GetComponentInParent<Canvas>().OrNull()?.RectTransform.Rect.Width
        ?? NotchScreenNodeAdaptLogic.designResolutionWidth;

    /// <summary>
    /// A canvas 1600 wide gives (1600 - 1280) * 0.068 = 21.76; without a canvas the width falls
    /// back to 1280, giving 0.
    /// </summary>
    public float GetResolutionAdaptOffset() =>
        useResolutionAdaptOffset && NotchScreenAdapter.IsOverMaxAspect
            ? (GetScreenUIWidth(GameObject) - NotchScreenNodeAdaptLogic.designResolutionWidth)
                * resolutionAdaptOffsetScale
            : 0f;

    public void Adapt(float notchWidth)
    {
        if (notchScrNodeType == NotchScrNodeType.None)
            return;

        float inset = GetResolutionAdaptOffset() + notchWidth;
        // Unless allowed out, an outward offset cancels the notch at most: notch 80 and offset
        // -100 give 80 - 80 = 0.
        float left = inset + (allowExtraOffsetOutOfScreen ? leftExtraOffset : MathF.Max(leftExtraOffset, -notchWidth));
        float right =
            (allowExtraOffsetOutOfScreen ? rightExtraOffset : MathF.Min(rightExtraOffset, notchWidth)) - inset;
        RectTransform rect = m_rectTrans.IsAlive() ? m_rectTrans : m_rectTrans = RectTransform;
        (float from, float to, float x, float width) = notchScrNodeType switch
        {
            NotchScrNodeType.LeftRoot => (0f, 0f, left, 0f),
            NotchScrNodeType.RightRoot => (1f, 1f, right, 0f),
            _ => (0f, 1f, (left + right) / 2f, right - left),
        };
        rect.AnchorMin = new Vector2(from, 0f);
        rect.AnchorMax = new Vector2(to, 1f);
        rect.Pivot = new Vector2((from + to) / 2f, 0.5f);
        // With stretched anchors the width is relative: left 80 and right -80 give -160.
        rect.Place(new Vector2(x, 0f), new Vector2(width, 0f));
    }

    protected override void OnFirstFrame()
    {
        // Must precede Adapt, which needs both the notch size and the wide-screen flag.
        NotchScreenNodeAdaptLogic.Start();
        Adapt(NotchScreenNodeAdaptLogic.mNotchSize);
    }
}
