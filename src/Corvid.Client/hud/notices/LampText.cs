using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A running text of the marquee. It is anchored at the strip's right edge, from which its offsets count, and pivots on its own left one.</summary>
public sealed class LampText : RectBehaviour
{
    private const string Gap = "  ";

    private Text? _msg;
    private RectTransform? _parentRoot;
    private RectTransform? _rectTransform;

    public static LampText Create(RectTransform parent, GameObject template, string msg)
    {
        LampText text = Instantiate(template, parent).GetOrAddComponent<LampText>();
        text.Init(parent, msg);
        return text;
    }

    public void Init(RectTransform parent, string msg)
    {
        _rectTransform = RectTransform;
        _parentRoot = parent;
        Reinit(msg);
    }

    /// <summary>Two trailing spaces keep it apart from the text that follows.</summary>
    public void Reinit(string msg)
    {
        _msg = _msg.OrNull() ?? GameObject.GetOrAddComponent<Text>();
        _msg.Content = msg + Gap;
        (_rectTransform.OrNull() ?? RectTransform).SetSize(0, _msg.PreferredWidth);
    }

    public void SetOffset(float offset) =>
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { X = offset };

    public void UpdateOffset(float moveDelta) => SetOffset(RectTransform.AnchoredPosition.X + moveDelta);

    public float GetTailOffset() => RectTransform.AnchoredPosition.X + RectTransform.Rect.Width;

    public bool IsTailEnterMask() => GetTailOffset() < 0f;

    public bool IsLeave() => !_parentRoot.IsAlive() || GetTailOffset() + _parentRoot.Rect.Width < 0f;
}
