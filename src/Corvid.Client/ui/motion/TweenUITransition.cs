/*
 * Plays an entry tween and an exit tween on one UI element, each with its own kind, ease,
 * duration, delay and value. Init records position, rotation, size and graphic alpha once, and
 * both directions call it before they start, so that an entry knows where to end. EntryTransition
 * and ExitTransition then take a tween from BeginEntry or BeginExit and add the ease, the delay
 * and a callback that clears the field. StopTransition kills both tweens, and destruction goes
 * through it too.
 */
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
    /// <summary>
    /// Where an entry starts for scale, move, size and rotation. Move and size use only X and Y,
    /// and rotation reads it as Euler angles. The fades ignore it and start at alpha 0.
    /// </summary>
    public Vector3 EntryTweenValue;
    public eTweenType ExitTweenType;
    public Ease ExitTweenEase = Ease.OutQuad;
    public float ExitTweenDuration = 0.5f;
    public float ExitTweenDelay;
    public Vector3 ExitTweenValue;

    // What an entry leads back to, recorded once.
    private Vector3 mDefaultLocalPosition;
    private Quaternion mDefaultRotation;
    private RectTransform? mThisRectTransform;
    private Tweener? mEntryTweener;
    private Tweener? mExitTweener;
    private Graphic? mGraphic;
    private bool mIsTweenExited;
    private float mStartAlpha;
    private Vector2 mStartSize;

    // Made once; a finished tween lets go of itself, so that a later stop never reaches a tween that was handed on.
    private Action? _onEntryComplete;
    private Action? _onExitComplete;

    private RectTransform Rect => mThisRectTransform.OrNull() ?? (RectTransform)Transform;
    private CanvasGroup Group => GameObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>Records, once, the state that an entry leads to.</summary>
    public void Init()
    {
        // Recording again in the middle of a tween would make the passing position or size the one
        // that entries return to.
        if (mThisRectTransform.IsAlive())
            return;

        RectTransform rect = mThisRectTransform = (RectTransform)Transform;
        mDefaultLocalPosition = new Vector3(rect.AnchoredPosition.X, rect.AnchoredPosition.Y, 0f);
        mDefaultRotation = rect.Rotation;
        mGraphic = GetComponent<Graphic>();
        mStartSize = rect.SizeDelta;
        if (ExitTweenType == eTweenType.eFadeGroup || EntryTweenType == eTweenType.eFadeGroup)
            GameObject.GetOrAddComponent<CanvasGroup>();

        // Taken whatever the exit: an entry fade that led to nothing would leave the element unseen.
        mStartAlpha = mGraphic.OrNull()?.Color.A ?? 0f;
    }

    /// <summary>Does nothing: a tween needs no layout pass of its own.</summary>
    public void AvoidRebuildUI() { }

    public override void EntryTransition()
    {
        if (!Enabled)
            return;

        mEntryTweener?.Kill();
        // An exit by group fade ends with the group at alpha 0. An entry of another kind, say
        // eScale, does not touch that alpha, so without this reset the element would scale up
        // unseen.
        if (mIsTweenExited && ExitTweenType == eTweenType.eFadeGroup)
            Group.Alpha = 1f;
        mIsTweenExited = false;
        Init();
        // A null from BeginEntry ends the whole chain: ease, delay and callback are skipped and
        // the field becomes null.
        mEntryTweener = BeginEntry(EntryTweenDuration)
            ?.SetEase(EntryTweenEase)
            .SetDelay(EntryTweenDelay)
            .OnComplete(_onEntryComplete ??= () => mEntryTweener = null);
    }

    public override void ExitTransition()
    {
        if (!Enabled)
            return;

        mIsTweenExited = true;
        mExitTweener?.Kill();
        Init();
        mExitTweener = BeginExit(ExitTweenDuration)
            ?.SetEase(ExitTweenEase)
            .SetDelay(ExitTweenDelay)
            .OnComplete(_onExitComplete ??= () => mExitTweener = null);
    }

    public override void StopTransition()
    {
        mEntryTweener?.Kill();
        mExitTweener?.Kill();
        mEntryTweener = mExitTweener = null;
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed() => StopTransition();

    private Tweener? BeginEntry(float seconds)
    {
        // Each kind puts its property at the start value at once, so the element already holds it
        // while the delay runs. With a recorded alpha of 0.8, eFade sets 0 and tweens to 0.8.
        // Without a graphic it falls through to the default and gives null.
        switch (EntryTweenType)
        {
            case eTweenType.eFade when mGraphic.OrNull() is { } graphic:
                graphic.Color = graphic.Color with { A = 0f };
                return graphic.TweenAlpha(mStartAlpha, seconds);
            case eTweenType.eScale:
                Rect.LocalScale = EntryTweenValue;
                return Rect.TweenScale(Vector3.One, seconds);
            case eTweenType.eFadeGroup:
                Group.Alpha = 0f;
                return Group.TweenAlpha(1f, seconds);
            case eTweenType.eMove:
                Rect.AnchoredPosition = (Vector2)EntryTweenValue;
                return Rect.TweenAnchoredPosition((Vector2)mDefaultLocalPosition, seconds);
            case eTweenType.eSize:
                Rect.SizeDelta = (Vector2)EntryTweenValue;
                return Rect.TweenSizeDelta(mStartSize, seconds);
            case eTweenType.eRotate:
                Rect.EulerAngles = EntryTweenValue;
                return Rect.TweenRotate(mDefaultRotation.EulerAngles, seconds);
            default:
                return null;
        }
    }

    private Tweener? BeginExit(float seconds)
    {
        // A scale exit runs from full size to zero, whatever scale an unfinished entry left
        // behind, and does not read ExitTweenValue. The other kinds start from the current value.
        if (ExitTweenType == eTweenType.eScale)
            Rect.LocalScale = Vector3.One;
        return ExitTweenType switch
        {
            eTweenType.eFade => mGraphic.OrNull()?.TweenAlpha(0f, seconds),
            eTweenType.eScale => Rect.TweenScale(Vector3.Zero, seconds),
            eTweenType.eFadeGroup => Group.TweenAlpha(0f, seconds),
            eTweenType.eMove => Rect.TweenAnchoredPosition((Vector2)ExitTweenValue, seconds),
            eTweenType.eSize => Rect.TweenSizeDelta((Vector2)ExitTweenValue, seconds),
            eTweenType.eRotate => Rect.TweenRotate(ExitTweenValue, seconds),
            _ => null,
        };
    }
}
