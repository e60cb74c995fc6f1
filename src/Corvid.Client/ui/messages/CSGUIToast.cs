using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A short message that slides in, stays, slides back and destroys itself.</summary>
public sealed class CSGUIToast : RectBehaviour
{
    /// <summary>Canvas units a second.</summary>
    public float speed = 1f;

    /// <summary>How many seconds it stays.</summary>
    public float delay = 1f;

    /// <summary>1 comes from one content height above its place, and -1 from below.</summary>
    public float direction = 1f;
    public RectTransform? contentRectTransform;

    private float _offset;

    protected override void OnFirstFrame()
    {
        _offset = (contentRectTransform.OrNull() ?? RectTransform).SizeDelta.Y * direction;
        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = _offset };
        SlideTo(0f).OnComplete(OnShowComplete);
    }

    private void OnShowComplete() => SlideTo(_offset).SetDelay(delay).OnComplete(OnHideComplete);

    private void OnHideComplete() => Destroy(GameObject);

    private Tweener SlideTo(float y) => RectTransform.TweenAnchoredY(y, speed).SetSpeedBased();
}
