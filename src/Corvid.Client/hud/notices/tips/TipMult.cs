using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A block of a <see cref="SystemMsgTipMult"/>. It rises to its place, stays, and fades in one second.</summary>
public sealed class TipMult : Behaviour
{
    public CanvasGroup? _canvasGroup;

    /// <summary>The parent of the lines, which arranges them.</summary>
    public RectTransform? TipLayout;

    /// <summary>The template of a line, with a text.</summary>
    public GameObject? TipItem;
    public int Velocity = 100;
    public int StayTime = 1;

    /// <summary>The lines in use, then the spare ones.</summary>
    private readonly List<Text> Tips = [];
    private float height;
    private float _stayTime;
    private float _fadeTime;

    public int CurCount { get; private set; }
    public float DesPosY { get; set; }

    /// <summary>Whether it has reached its place once.</summary>
    public bool IsFlowEnd { get; private set; }
    public bool isFadeOut => _fadeTime >= 1f;

    public float GetTipHeight() => height * CurCount;

    public void TextReset(float lineHeight)
    {
        foreach (Text line in Tips)
            line.Transform.LocalScale = Vector3.Zero;
        (height, CurCount, IsFlowEnd, DesPosY, _stayTime, _fadeTime) = (lineHeight, 0, false, 0f, 0f, 0f);
        _canvasGroup.OrNull()?.Alpha = 1f;
    }

    public void AddMsg(string msg)
    {
        if (CurCount == Tips.Count)
        {
            if (!TipItem.IsAlive() || Instantiate(TipItem, TipLayout).GetComponent<Text>() is not { } made)
                throw new InvalidOperationException($"{Name} has no template of a line with a text.");
            made.GameObject.SetActive(true);
            Tips.Add(made);
        }

        Text line = Tips[CurCount];
        line.Content = msg;
        line.Transform.LocalScale = Vector3.One;
        line.Transform.SiblingIndex = CurCount++;
    }

    public void UpateData(float time)
    {
        var rect = (RectTransform)Transform;
        float y = MathF.Min(DesPosY, rect.AnchoredPosition.Y + Velocity * time);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        IsFlowEnd |= y == DesPosY;
        if (!IsFlowEnd)
            return;

        if (_stayTime < StayTime)
        {
            _stayTime += time;
            return;
        }
        _fadeTime += time;
        _canvasGroup.OrNull()?.Alpha = 1f - _fadeTime;
    }
}
