using CorvidEngine.Tweening;
using CorvidEngine.UI;

/// <summary>Makes its element pop whenever it is enabled: it starts larger and shrinks to its size.</summary>
public sealed class UITweenWidget : RectBehaviour
{
    public float ScaleFactor = 1.5f;
    public float duration;
    public Ease EntryTweenEase = Ease.OutQuad;
    public float delay;

    private Tweener? _pop;

    protected override void OnEnable()
    {
        // A pop that is still running would pass its enlarged size off as the real one.
        _pop?.Kill(complete: true);
        Vector2 size = RectTransform.SizeDelta;
        RectTransform.SizeDelta = size * ScaleFactor;
        _pop = RectTransform.TweenSizeDelta(size, duration).SetEase(EntryTweenEase).SetDelay(delay);
    }
}
