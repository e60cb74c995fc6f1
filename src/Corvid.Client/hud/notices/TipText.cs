using CorvidEngine.UI;

namespace CSGUI;

/// <summary>One notice of a panel, which steps it: it rises from below the panel's line, fades in, stays and fades out.</summary>
public sealed class TipText : RectBehaviour
{
    private const float MoveTime = 0.25f;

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
    public float _realHeight = 40f;

    private float _lifeTimePass;
    private bool _isBornFloatUp;
    private bool _isfloatUp;
    private float _floatUpTimePass;
    private float _fromY;
    private float _toY;

    private float TotalTime => _lifeTime + _bornFloatUpTime;

    public static TipText Create(RectTransform parent, GameObject template, string msg, float realHeight)
    {
        TipText tip = Instantiate(template, parent).GetOrAddComponent<TipText>();
        tip.GameObject.SetActive(true);
        tip._realHeight = realHeight;
        tip.TextReset(msg);
        return tip;
    }

    public void TextReset(string msg)
    {
        (_lifeTimePass, _isBornFloatUp, _isfloatUp) = (0f, true, false);
        SetAlpha(0f);
        SetY(-_bornFloatUp);
        if (!_tipText.IsAlive())
            return;

        _tipText.Content = msg;
        if (_backImgAdapte)
            RectTransform.SetSize(0, _tipText.PreferredWidth + _textBackFixedLenght);
    }

    public void UpateData(float time)
    {
        float age = _lifeTimePass += time;
        if (age < _showhideTime)
            SetAlpha(MathF.Sqrt(age / _showhideTime));
        else
            SetAlpha((TotalTime - age) / _showhideTime);

        if (_isBornFloatUp)
        {
            _isBornFloatUp = age < _bornFloatUpTime;
            SetY(_isBornFloatUp ? (age / _bornFloatUpTime - 1f) * _bornFloatUp : 0f);
        }
        else if (_isfloatUp)
        {
            _floatUpTimePass += time;
            _isfloatUp = _floatUpTimePass < MoveTime;
            SetY(Maths.Lerp(_fromY, _toY, _floatUpTimePass / MoveTime));
        }
    }

    /// <summary>Starts a move from where it is, in place of the rise of its birth.</summary>
    public void SetDestYPostion(float y)
    {
        (_isfloatUp, _isBornFloatUp, _floatUpTimePass) = (true, false, 0f);
        (_fromY, _toY) = (GetYPosition(), y);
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

    public bool IsFadeOut() => _lifeTimePass > TotalTime;

    public float GetYPosition() => Transform.LocalPosition.Y;

    public void SetPosition(Vector3 position) => Transform.LocalPosition = position;

    private void SetY(float y) => SetPosition(Transform.LocalPosition with { Y = y });

    private void SetAlpha(float alpha) => _canvasGroup.OrNull()?.Alpha = Maths.Clamp01(alpha);
}
