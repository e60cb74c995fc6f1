using CorvidEngine.UI;

namespace CSGUI;

/// <summary>One notice of a panel, which steps it: it rises from below the panel's line, fades in, stays and fades out.</summary>
public sealed class TipText : RectBehaviour
{
    public Text? _tipText;
    public CanvasGroup? _canvasGroup;
    public Image? _backImag;

    /// <summary>Makes the tip as wide as its text, plus <see cref="_textBackFixedLenght"/>.</summary>
    public bool _backImgAdapte = true;
    public float _textBackFixedLenght = 20f;

    /// <summary>How far below the line it is born.</summary>
    public float _bornFloatUp = 60f;
    public float _bornFloatUpTime = 1f;
    public float _showhideTime = 0.25f;
    public float _lifeTime = 2f;

    /// <summary>The time of a move to a new height; every move sets it afresh.</summary>
    public float _floatUpTime = 0.25f;
    public float _realHeight = 40f;

    private float _lifeTimePass;
    private float _fadeOutTime;
    private float _totalTime;
    private bool _isBornFloatUp;
    private bool _isfloatUp;
    private float _orgY;
    private float _offsetY;
    private float _floatUpTimePass;
    private RectTransform? _rectTransform;

    public static TipText Create(RectTransform parent, GameObject template, string msg, float realHeight)
    {
        TipText tip = Instantiate(template, parent).GetOrAddComponent<TipText>();
        tip.GameObject.SetActive(true);
        tip.Init(parent, msg, realHeight);
        return tip;
    }

    public void Init(RectTransform parent, string msg, float realHeight)
    {
        _rectTransform = RectTransform;
        _realHeight = realHeight;
        TextReset(msg);
    }

    public void TextReset(string msg)
    {
        _lifeTimePass = 0f;
        _fadeOutTime = _lifeTime;
        _totalTime = _lifeTime + _bornFloatUpTime;
        SetAlpha(0f);
        (_isfloatUp, _isBornFloatUp) = (false, true);
        (_offsetY, _floatUpTimePass, _orgY) = (0f, 0f, 0f);
        if (_tipText.IsAlive())
        {
            _tipText.Content = msg;
            if (_backImgAdapte)
                Rect.SetSize(0, _tipText.PreferredWidth + _textBackFixedLenght);
        }
        SetY(-_bornFloatUp);
    }

    public void UpateData(float time)
    {
        float age = _lifeTimePass += time;
        if (age < _showhideTime)
            SetAlpha(MathF.Sqrt(age / _showhideTime));
        else if (age < _totalTime)
            SetAlpha(MathF.Min(1f, (_totalTime - age) / _showhideTime));

        if (_isBornFloatUp)
        {
            _isBornFloatUp = age < _bornFloatUpTime;
            SetY(_isBornFloatUp ? (age / _bornFloatUpTime - 1f) * _bornFloatUp : 0f);
        }
        else if (_isfloatUp)
        {
            _floatUpTimePass += time;
            _isfloatUp = _floatUpTimePass < _floatUpTime;
            SetY(_orgY + _offsetY * (_isfloatUp ? _floatUpTimePass / _floatUpTime : 1f));
        }
    }

    /// <summary>Starts a move from where it is, in place of the rise of its birth.</summary>
    public void SetDestYPostion(float y)
    {
        (_isfloatUp, _isBornFloatUp) = (true, false);
        (_floatUpTime, _floatUpTimePass) = (0.25f, 0f);
        _orgY = GetYPosition();
        _offsetY = y - _orgY;
    }

    /// <summary>Whether its top has reached the line, which also ends the rise of its birth.</summary>
    public bool IsTopReachBorn()
    {
        if (GetYPosition() <= -_realHeight)
            return false;

        _isBornFloatUp = false;
        return true;
    }

    public bool IsBornOK() => _lifeTimePass >= _bornFloatUpTime;

    public bool IsFadeOut() => _lifeTimePass > _totalTime;

    public float GetYPosition() => Transform.LocalPosition.Y;

    public void SetPosition(Vector3 position) => Transform.LocalPosition = position;

    private RectTransform Rect => _rectTransform.OrNull() ?? RectTransform;

    private void SetY(float y) => SetPosition(Transform.LocalPosition with { Y = y });

    // Between the fade-in and the fade-out the tip is opaque: a frame seldom lands where the fade-in ends, and
    // its last value would otherwise leave the tip faint for all of its life.
    private void SetAlpha(float alpha) => _canvasGroup.OrNull()?.Alpha = Maths.Clamp01(alpha);
}
