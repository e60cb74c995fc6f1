using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A size fitter that can round up to whole units, and size a second rectangle to follow it within limits.</summary>
public class CSGUIContentSizeFitter : SizeFitter
{
    public RectTransform? target;
    public Vector2 minSize;

    /// <summary>The target does not follow on an axis where this is 0.</summary>
    public Vector2 maxSize;
    public Vector2 expandSize;
    public bool ceilToInt;

    private RectTransform? m_ThisRectTransform;
    private bool m_Init;

    protected override void Arrange(int axis)
    {
        if (!m_Init)
            (m_ThisRectTransform, m_Init) = (RectTransform, true);
        RectTransform own = m_ThisRectTransform!;
        base.Arrange(axis);
        if (ceilToInt)
            own.SetSize(axis, MathF.Ceiling(own.Rect.Size[axis]));
        if (target.IsAlive() && maxSize[axis] > 0f)
            target.SetSize(axis, Maths.Clamp(own.Rect.Size[axis], minSize[axis], maxSize[axis]) + expandSize[axis]);
    }
}
