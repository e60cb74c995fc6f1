using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>One text of an <see cref="AdvanceTip"/>. It pops in, drifts up and fades away, in three steps.</summary>
public sealed class AdvanceText : Behaviour
{
    /// <summary>Without it, the text does not animate.</summary>
    public CanvasGroup? _canvasGroup;

    /// <summary>A text for each style.</summary>
    public List<Text> _txtRichLabelList = [];
    public float _initScale = 2f;

    public float _tweenerTime1 = 0.3f;
    public float _move1Y = 20f;
    public Ease _move1Ease = Ease.OutQuad;
    public float _scale1Val = 1f;
    public Ease _scale1Ease = Ease.InExpo;

    public float _tweenerTime2 = 0.4f;
    public Vector3 move2Vec = new(10f, 80f, 0f);
    public Ease _move2Ease = Ease.Linear;
    public float _scale2Val = 0.8f;
    public float _fade2Val = 0.5f;

    public float _tweenerTime3 = 0.4f;
    public Vector3 move3Vec = new(40f, 90f, 0f);
    public float _scale3Val = 0.6f;
    public Ease _scale3Ease = Ease.Linear;
    public float _fade3Val;

    private Vector3 _initPos;
    private bool _isComplete;

    // The three parts of the last step are as long as each other, so the whole ends when the fade does.
    private Tween? _sequence;

    public static AdvanceText Create(RectTransform parent, GameObject template, string msg, Vector3 pos, int index)
    {
        AdvanceText text = Instantiate(template, parent).GetOrAddComponent<AdvanceText>();
        text.GameObject.SetActive(true);
        text.TextReset(msg, pos, index);
        return text;
    }

    public void Init(string msg, Vector3 pos, int index) => TextReset(msg, pos, index);

    public void SeqReset(string msg, Vector3 pos, int index)
    {
        _isComplete = false;
        TextReset(msg, pos, index);
    }

    /// <summary>Puts it at its start; a style outside the list shows no text.</summary>
    public void TextReset(string msg, Vector3 pos, int index)
    {
        Stop();
        _initPos = pos;
        Transform.LocalPosition = pos;
        Transform.LocalScale = Vector3.One * _initScale;
        _canvasGroup.OrNull()?.Alpha = 1f;
        for (int style = 0; style < _txtRichLabelList.Count; style++)
        {
            _txtRichLabelList[style].GameObject.SetActive(style == index);
            if (style == index)
                _txtRichLabelList[style].Content = msg;
        }
    }

    public void SetBornPos(Vector3 pos) => _initPos = pos;

    /// <param name="speedRatio">Not used: the animation keeps its own pace.</param>
    public void StartTween(float speedRatio) => PackSequence(speedRatio);

    /// <param name="speedRatio">Not used: the animation keeps its own pace.</param>
    public void PackSequence(float speedRatio)
    {
        _isComplete = false;
        if (!_canvasGroup.IsAlive())
        {
            _isComplete = true;
            return;
        }

        Vector3 start = Transform.LocalPosition;
        _sequence = Tweens
            .Sequence()
            .Append(Transform.TweenLocalMoveY(start.Y + _move1Y, _tweenerTime1).SetEase(_move1Ease))
            .Join(Transform.TweenScale(_scale1Val, _tweenerTime1).SetEase(_scale1Ease))
            .Append(Transform.TweenLocalMove(start + move2Vec, _tweenerTime2).SetEase(_move2Ease))
            .Join(Transform.TweenScale(_scale2Val, _tweenerTime2))
            .Join(_canvasGroup.TweenAlpha(_fade2Val, _tweenerTime2))
            .Append(Transform.TweenScale(_scale3Val, _tweenerTime3).SetEase(_scale3Ease))
            .Join(_canvasGroup.TweenAlpha(_fade3Val, _tweenerTime3))
            .Join(Transform.TweenLocalMove(start + move3Vec, _tweenerTime3))
            .OnComplete(SeqCallBack);
    }

    public void SeqCallBack()
    {
        _isComplete = true;
        _sequence = null;
    }

    public bool IsSeqCompelte() => _isComplete;

    // A text hidden in flight, with its panel or alone, is done: the panel retires its texts oldest first, and one that
    // never finished would hold up every text after it.
    protected override void OnDisable()
    {
        Stop();
        _isComplete = true;
    }

    private void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
