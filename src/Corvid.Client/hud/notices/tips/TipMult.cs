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

    /// <summary>The lines in use, in the order they came.</summary>
    public List<Text> Tips = [];

    /// <summary>Spare lines, hidden at scale zero.</summary>
    public List<Text> TipCache = [];

    /// <summary>Canvas units a second.</summary>
    public int Velocity = 100;
    public int StayTime = 1;

    // The fade grows by this much a second towards this much, so it takes one second whatever it is; layouts rely on that.
    public int FadeTime = 1;
    public int CurCount;
    public float DesPosY;
    public float height = 35f;

    /// <summary>Whether it has reached its place once.</summary>
    public bool IsFlowEnd;
    public bool isFadeOut;

    private RectTransform? _rectTransform;
    private float _stayTime;
    private float _fadeTime;

    public static TipMult Create(Transform parent, GameObject template, string msg, float height)
    {
        TipMult block = Instantiate(template, parent).GetComponent<TipMult>().OrNull()
            ?? throw new InvalidOperationException($"The block template {template.Name} has no {nameof(TipMult)}.");
        block.Init(msg, height);
        return block;
    }

    public void Init(string msg, float height)
    {
        _rectTransform = (RectTransform)Transform;
        TextReset();
        AddMsg(msg);
        this.height = height;
    }

    public void TextReset()
    {
        foreach (Text line in Tips)
        {
            line.Transform.LocalScale = Vector3.Zero;
            TipCache.Add(line);
        }
        Tips.Clear();
        (CurCount, IsFlowEnd, isFadeOut) = (0, false, false);
        (DesPosY, _stayTime, _fadeTime) = (0f, 0f, 0f);
        _canvasGroup.OrNull()?.Alpha = 1f;
    }

    public void AddMsg(string msg)
    {
        Text line;
        if (TipCache.Count > 0)
        {
            line = TipCache[0];
            TipCache.RemoveAt(0);
        }
        else
        {
            if (!TipItem.IsAlive() || Instantiate(TipItem, TipLayout).GetComponent<Text>() is not { } made)
                throw new InvalidOperationException($"{Name} has no template of a line with a text.");
            made.GameObject.SetActive(true);
            line = made;
        }

        line.Content = msg;
        Tips.Add(line);
        line.Transform.SiblingIndex = CurCount;
        CurCount++;
        line.Transform.LocalScale = Vector3.One;
    }

    public void UpateData(float time)
    {
        MoveUp(time);
        if (!IsFlowEnd)
            return;
        if (_stayTime < StayTime)
            _stayTime += time;
        else
            FadeOut(time);
    }

    public void MoveUp(float time)
    {
        RectTransform rect = _rectTransform = _rectTransform.OrNull() ?? (RectTransform)Transform;
        float y = MathF.Min(DesPosY, rect.AnchoredPosition.Y + Velocity * time);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };
        if (y == DesPosY)
            IsFlowEnd = true;
    }

    public void FadeOut(float time)
    {
        _fadeTime += FadeTime * time;
        _canvasGroup.OrNull()?.Alpha = 1f - _fadeTime / FadeTime;
        if (_fadeTime >= FadeTime)
            isFadeOut = true;
    }

    public float GetTipHeight() => height * CurCount;

    public void SetVisible(bool visible, Text line) => line.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
}
