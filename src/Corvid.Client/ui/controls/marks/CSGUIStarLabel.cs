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
    public float _unitWidth;
    public float _unitHeight;

    private int _wanted;

    public void Init() => InitStar(_starTotalNum, _starSolidNum);

    public void SetStarActive(bool active) => GameObject.SetActive(active);

    /// <summary>Shows both numbers at once, with no effect.</summary>
    public void InitStar(int total, int solid)
    {
        SetTotalNum(total);
        _SetStarNum(_wanted = solid);
    }

    public void SetStarLabel(int total, int solid)
    {
        SetTotalNum(total);
        SetStarNum(solid);
    }

    public void SetTotalNum(int num) => DrawStrip(_starFrame, _starTotalNum = num);

    public void _SetStarNum(int num) => DrawStrip(_starSolid, _starSolidNum = num);

    public void SetStarNum(int num)
    {
        _wanted = num;
        if (num != _starSolidNum)
            DoAddSolidStar(_delayTime);
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed()
    {
        if (_EffectStar is not null)
            Tweens.Kill(_EffectStar);
    }

    private void DoAddSolidStar(float duration)
    {
        if (!_EffectStar.IsAlive() || _EffectStar.GetComponent<Image>().OrNull()?.Sprite is not { } sprite)
        {
            _SetStarNum(_wanted);
            return;
        }

        bool gains = _starSolidNum < _wanted;
        _EffectStar.GameObject.SetActive(true);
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

    private void OnAddShowSolidStar()
    {
        _SetStarNum(_starSolidNum);
        if (_starSolidNum == _wanted)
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
