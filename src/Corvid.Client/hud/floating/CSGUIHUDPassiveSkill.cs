using System.Globalization;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using GameState;

namespace CSGUI;

/// <summary>The banner of a passive skill that has been set off. It pops up at a place on the screen, drifts and fades.</summary>
public sealed class CSGUIHUDPassiveSkill : CSGUIHUDController
{
    /// <summary>Without it, the banner despawns at once.</summary>
    public CanvasGroup? _canvasGroup;

    /// <summary>One for each style, which skills count from 1.</summary>
    public List<RichLabel?> _txtRichLabelList = [];
    public Image? _iconImg;
    public string _iconName = "skillFlow_";
    public float _initScale = 2.5f;
    public Vector3 _bornCenterPos = new(-150f, -90f, 0f);
    public Vector2 _bornPosRange = new(50f, 50f);
    public Vector2 _offsetXRange = new(50f, 150f);
    public Vector2 _offsetYRange = new(50f, 150f);
    public float _scaleDuration = 0.3f;
    public float _moveDuration = 0.7f;
    public float _fadeDuration = 0.1f;
    public FlowType _flowXType = FlowType.Sub;
    public FlowType _flowYType = FlowType.Sub;

    private TweenSequence? m_PackSequence;

    /// <summary>Whether the template has an alpha group, decided at the first start.</summary>
    private bool? m_HasCanvasGroup;

    /// <summary>The sign of the drift along an axis.</summary>
    public enum FlowType
    {
        Add = 1,
        Sub = 2,
    }

    /// <param name="text">The id of the skill.</param>
    public override void SetText(string text)
    {
        if (
            !int.TryParse(text, CultureInfo.InvariantCulture, out int id)
            || SkillModel.Instance().GetSkill(id) is not { } skill
        )
            return;

        int style = skill.textFlow;
        if (_iconImg.IsAlive() && style > 0 && _iconName.Length > 0)
            _iconImg.GetComponent<CSGUIImage>().OrNull()?.SetIcon(_iconName + style);
        for (int i = 0; i < _txtRichLabelList.Count; i++)
            _txtRichLabelList[i].OrNull()?.GameObject.SetActive(i + 1 == style);
        _txtRichLabelList.ElementAtOrDefault(style - 1).OrNull()?.Content = skill.name;
    }

    /// <summary>Zero keeps the template's place.</summary>
    public override void SetBornPosition(Vector3 pos)
    {
        if (pos != Vector3.Zero)
            _bornCenterPos = pos;
    }

    public override void SetDirection(Vector3 dir) { }

    public override void StartTween()
    {
        m_HasCanvasGroup ??= _canvasGroup.IsAlive();
        Tweened.LocalPosition =
            _bornCenterPos
            + new Vector3(
                GameRandom.Range(-_bornPosRange.X, _bornPosRange.X),
                GameRandom.Range(-_bornPosRange.Y, _bornPosRange.Y),
                0f
            );
        Tweened.LocalScale = Vector3.One * _initScale;
        if (m_HasCanvasGroup is not true || !_canvasGroup.IsAlive())
        {
            Despawn();
            return;
        }

        _canvasGroup.Alpha = 1f;
        m_PackSequence?.Kill();
        m_PackSequence = Tweens
            .Sequence()
            .Append(Tweened.TweenScale(1f, _scaleDuration).SetEase(Ease.OutBack))
            .Append(Tweened.TweenLocalMove(PickDriftEnd(Tweened.LocalPosition), _moveDuration))
            .Append(_canvasGroup.TweenAlpha(0f, _fadeDuration))
            .OnComplete(() =>
            {
                m_PackSequence = null;
                Despawn();
            });
    }

    public override void Despawn()
    {
        if (m_PackSequence is not null)
        {
            Tweens.Kill(_canvasGroup.OrNull());
            m_PackSequence.Kill();
            m_PackSequence = null;
        }
        base.Despawn();
    }

    // The sequence does all the moving.
    protected override void OnLateFrame() { }

    protected override void OnDestroyed()
    {
        m_PackSequence?.Kill();
        base.OnDestroyed();
    }

    private Vector3 PickDriftEnd(Vector3 start)
    {
        float x = GameRandom.Range(_offsetXRange.X, _offsetXRange.Y);

        // A short drift sideways has to clear the area where banners appear by going further up or down.
        float y = GameRandom.Range(_offsetYRange.X, _offsetYRange.Y) + (x < _bornPosRange.X ? _bornPosRange.Y : 0f);
        return new Vector3(
            start.X + (_flowXType == FlowType.Add ? x : -x),
            start.Y + (_flowYType == FlowType.Add ? y : -y),
            0f
        );
    }
}
