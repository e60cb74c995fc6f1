using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A star label of two tiled strips, on which stars are gained and lost one at a time with a whirl.</summary>
public class CSGUIStarLabel : Behaviour, IStarLabel
{
    public Image? _starFrame;
    public Image? _starSolid;
    public RectTransform? _EffectStar;
    public int _starTotalNum = 1;
    public int _starSolidNum;

    /// <summary>The seconds that one star's effect takes.</summary>
    public float _delayTime = 0.5f;

    /// <summary>The filled stars wanted, which the effect works towards one star at a time.</summary>
    public int _destSolidNum;
    public float _unitWidth;
    public float _unitHeight;

    public void Init() => InitStar(_starTotalNum, _starSolidNum);

    public void SetStarActive(bool active) => GameObject.SetActive(active);

    /// <summary>Shows both numbers at once, with no effect.</summary>
    public void InitStar(int total, int solid)
    {
        SetTotalNum(total);
        _SetStarNum(_destSolidNum = solid);
    }

    public void SetStarLabel(int total, int solid)
    {
        SetTotalNum(total);
        SetStarNum(solid);
    }

    public void SetTotalNum(int num) => DrawStrip(_starFrame, _starTotalNum = num);

    public void _SetStarNum(int num) => DrawStrip(_starSolid, _starSolidNum = num);

    /// <summary>Gains or loses stars one at a time with the effect star, or at once without one.</summary>
    public void SetStarNum(int num)
    {
        // Stored first: a running effect that already shows this number stops there, rather than going on to
        // the number that was asked for before.
        _destSolidNum = num;
        if (num == _starSolidNum)
            return;

        if (!_EffectStar.IsAlive())
        {
            _SetStarNum(num);
            return;
        }
        _EffectStar.GameObject.SetActive(true);
        DoAddSolidStar(_delayTime);
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed()
    {
        if (_EffectStar is not null)
            Tweens.Kill(_EffectStar);
    }

    /// <summary>One star's effect: the next star grows in, or the last one shrinks away.</summary>
    public void DoAddSolidStar(float duration)
    {
        if (!_EffectStar.IsAlive() || _EffectStar.GetComponent<Image>().OrNull()?.Sprite is not { } sprite)
        {
            _SetStarNum(_destSolidNum);
            return;
        }

        bool gains = _starSolidNum < _destSolidNum;
        _EffectStar.AnchoredPosition = new Vector2(
            _unitWidth * (_starSolidNum + (gains ? 0.5f : -0.5f)),
            _unitHeight * 0.5f
        );
        if (gains)
            _starSolidNum++;
        else
            _SetStarNum(_starSolidNum - 1);

        Vector3 full = UnitScale(sprite.Rect);
        Tweens.Kill(_EffectStar);
        _EffectStar.LocalScale = gains ? Vector3.Zero : full;
        _EffectStar.TweenLocalRotate(new Vector3(0f, 0f, 720f), duration, RotateMode.AddLocal).SetEase(Ease.OutQuad);
        _EffectStar
            .TweenScale(gains ? full : Vector3.Zero, duration)
            .SetEase(gains ? Ease.OutBack : Ease.InQuad)
            .OnComplete(OnAddShowSolidStar);
    }

    /// <summary>The end of one star's effect, which starts the next until the wanted number is shown.</summary>
    public void OnAddShowSolidStar()
    {
        _SetStarNum(_starSolidNum);
        if (_starSolidNum == _destSolidNum)
            _EffectStar.OrNull()?.GameObject.SetActive(false);
        else
            DoAddSolidStar(_delayTime);
    }

    private void DrawStrip(Image? strip, int count)
    {
        if (!strip.IsAlive() || !strip.Sprite.IsAlive())
            return;

        Rect star = strip.Sprite.Rect;
        strip.RectTransform.SizeDelta = new Vector2(star.Width * count, star.Height);
        strip.Transform.LocalScale = UnitScale(star);
    }

    private Vector3 UnitScale(Rect star) => new(_unitWidth / star.Width, _unitHeight / star.Height, 1f);
}
