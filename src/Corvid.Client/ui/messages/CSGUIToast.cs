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
    public RectTransform? thisRectTransform;

    /// <summary>Where the slide starts and ends, relative to the toast's place.</summary>
    public float offset;

    protected override void OnFirstFrame()
    {
        thisRectTransform = RectTransform;
        offset = (contentRectTransform.OrNull() ?? thisRectTransform).SizeDelta.Y * direction;
        thisRectTransform.AnchoredPosition = thisRectTransform.AnchoredPosition with { Y = offset };
        SlideTo(0f).OnComplete(OnShowComplete);
    }

    public void OnShowComplete() => SlideTo(offset).SetDelay(delay).OnComplete(OnHideComplete);

    public void OnHideComplete() => Destroy(GameObject);

    private Tweener SlideTo(float y) => RectTransform.TweenAnchoredY(y, speed).SetSpeedBased();
}
