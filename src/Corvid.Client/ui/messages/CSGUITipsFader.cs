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
    public TweenSequence? mSequence;

    public void Hide()
    {
        GameObject.SetActive(false);
        mSequence = null;
    }

    protected override void OnEnable()
    {
        CanvasGroup group = mCanvasGroup.OrNull() ?? GameObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        mSequence?.Kill();
        mSequence = Tweens
            .Sequence()
            .Append(group.TweenAlpha(1f, FadeinTime))
            .AppendInterval(Delay)
            .Append(group.TweenAlpha(0f, FadeoutTime))
            .OnComplete(Hide);
    }

    // A tip switched off by its owner stops fading; the next enable starts it from the beginning.
    protected override void OnDisable()
    {
        mSequence?.Kill();
        mSequence = null;
    }
}
