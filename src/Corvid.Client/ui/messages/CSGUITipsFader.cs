using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Shows a tip whenever its object is activated: it fades in, stays, fades out and deactivates the object again.</summary>
public sealed class CSGUITipsFader : Behaviour
{
    public CanvasGroup? mCanvasGroup;
    public float FadeinTime = 0.5f;
    public float FadeoutTime = 0.5f;
    public float Delay = 3f;

    private TweenSequence? _sequence;

    public void Hide() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        CanvasGroup group = mCanvasGroup.OrNull() ?? GameObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        _sequence = Tweens
            .Sequence()
            .Append(group.TweenAlpha(1f, FadeinTime))
            .AppendInterval(Delay)
            .Append(group.TweenAlpha(0f, FadeoutTime))
            .OnComplete(Hide);
    }

    protected override void OnDisable()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
