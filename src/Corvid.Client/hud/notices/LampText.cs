using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A running text of the marquee. It is anchored at the strip's right edge, from which its offsets count, and pivots on its own left one.</summary>
public sealed class LampText : RectBehaviour
{
    private const string Gap = "  ";

    private RectTransform? _parentRoot;

    public static LampText Create(RectTransform parent, GameObject template, string msg)
    {
        LampText text = Instantiate(template, parent).GetOrAddComponent<LampText>();
        text._parentRoot = parent;
        text.Reinit(msg);
        return text;
    }

    public void Reinit(string msg)
    {
        Text label = GameObject.GetOrAddComponent<Text>();
        label.Content = msg + Gap;
        RectTransform.SetSize(0, label.PreferredWidth);
    }

    public void SetOffset(float offset) =>
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = offset };

    public void UpdateOffset(float moveDelta) => SetOffset(RectTransform.AnchoredPosition.X + moveDelta);

    public float GetTailOffset() => RectTransform.AnchoredPosition.X + RectTransform.Rect.Width;

    public bool IsTailEnterMask() => GetTailOffset() < 0f;

    public bool IsLeave() => !_parentRoot.IsAlive() || GetTailOffset() + _parentRoot.Rect.Width < 0f;
}
