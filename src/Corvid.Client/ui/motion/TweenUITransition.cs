using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace UIMotion;

/// <summary>A transition that tweens one property: in from the entry value to how the element was made, and out to the exit value.</summary>
public class TweenUITransition : UITransition
{
    public eTweenType EntryTweenType;
    public Ease EntryTweenEase = Ease.OutQuad;
    public float EntryTweenDuration = 0.5f;
    public float EntryTweenDelay;
    public Vector3 EntryTweenValue;
    public eTweenType ExitTweenType;
    public Ease ExitTweenEase = Ease.OutQuad;
    public float ExitTweenDuration = 0.5f;
    public float ExitTweenDelay;
    public Vector3 ExitTweenValue;

    private Rest? _rest;
    private Tweener? mEntryTweener;
    private Tweener? mExitTweener;
    private bool mIsTweenExited;

    private RectTransform Rect => (RectTransform)Transform;
    private CanvasGroup Group => GameObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>Records, once, the state that an entry leads to.</summary>
    public void Init() => RecordRest();

    /// <summary>Does nothing: a tween needs no layout pass of its own.</summary>
    public void AvoidRebuildUI() { }

    public override void EntryTransition()
    {
        if (!Enabled)
            return;

        mEntryTweener?.Kill();
        if (mIsTweenExited && ExitTweenType == eTweenType.eFadeGroup)
            Group.Alpha = 1f;
        mIsTweenExited = false;
        mEntryTweener = BeginEntry(RecordRest(), EntryTweenDuration)?.SetEase(EntryTweenEase).SetDelay(EntryTweenDelay);
    }

    public override void ExitTransition()
    {
        if (!Enabled)
            return;

        mIsTweenExited = true;
        mExitTweener?.Kill();
        mExitTweener = BeginExit(ExitTweenDuration)?.SetEase(ExitTweenEase).SetDelay(ExitTweenDelay);
    }

    public override void StopTransition()
    {
        mEntryTweener?.Kill();
        mExitTweener?.Kill();
        mEntryTweener = mExitTweener = null;
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed() => StopTransition();

    private Rest RecordRest()
    {
        if (EntryTweenType == eTweenType.eFadeGroup || ExitTweenType == eTweenType.eFadeGroup)
            GameObject.GetOrAddComponent<CanvasGroup>();
        return _rest ??= new Rest(
            Rect.AnchoredPosition,
            Rect.SizeDelta,
            Rect.EulerAngles,
            GetComponent<Graphic>().OrNull()?.Color.A ?? 0f
        );
    }

    private Tweener? BeginEntry(Rest rest, float seconds)
    {
        switch (EntryTweenType)
        {
            case eTweenType.eFade when GetComponent<Graphic>() is { } graphic:
                graphic.Color = graphic.Color with { A = 0f };
                return graphic.TweenAlpha(rest.Alpha, seconds);
            case eTweenType.eScale:
                Rect.LocalScale = EntryTweenValue;
                return Rect.TweenScale(Vector3.One, seconds);
            case eTweenType.eFadeGroup:
                Group.Alpha = 0f;
                return Group.TweenAlpha(1f, seconds);
            case eTweenType.eMove:
                Rect.AnchoredPosition = (Vector2)EntryTweenValue;
                return Rect.TweenAnchoredPosition(rest.Position, seconds);
            case eTweenType.eSize:
                Rect.SizeDelta = (Vector2)EntryTweenValue;
                return Rect.TweenSizeDelta(rest.Size, seconds);
            case eTweenType.eRotate:
                Rect.EulerAngles = EntryTweenValue;
                return Rect.TweenRotate(rest.Angles, seconds);
            default:
                return null;
        }
    }

    private Tweener? BeginExit(float seconds)
    {
        if (ExitTweenType == eTweenType.eScale)
            Rect.LocalScale = Vector3.One;
        return ExitTweenType switch
        {
            eTweenType.eFade => GetComponent<Graphic>().OrNull()?.TweenAlpha(0f, seconds),
            eTweenType.eScale => Rect.TweenScale(Vector3.Zero, seconds),
            eTweenType.eFadeGroup => Group.TweenAlpha(0f, seconds),
            eTweenType.eMove => Rect.TweenAnchoredPosition((Vector2)ExitTweenValue, seconds),
            eTweenType.eSize => Rect.TweenSizeDelta((Vector2)ExitTweenValue, seconds),
            eTweenType.eRotate => Rect.TweenRotate(ExitTweenValue, seconds),
            _ => null,
        };
    }

    private readonly record struct Rest(Vector2 Position, Vector2 Size, Vector3 Angles, float Alpha);
}
