using CorvidEngine.UI;

namespace CorvidEngine.Tweening;

/// <summary>A tween of its own object that is set up in a scene or template. It is kept when it ends, so it can be played again.</summary>
public sealed class AuthoredTween : Behaviour
{
    public AuthoredTweenKind Kind;
    public Vector3 Value;
    public float Duration = 1f;
    public float Delay;
    public Ease Ease = Ease.OutQuad;
    public int Loops = 1;
    public LoopType LoopType;
    public bool IsRelative;

    /// <summary>Runs from <see cref="Value"/> to what the object was authored with, and not the other way.</summary>
    public bool IsFrom;
    public bool AutoPlay = true;
    public string Id = "";
    public Signal Completed = new();

    private Tweener? _tween;

    /// <summary>Made, paused, on first use; its target is the object.</summary>
    public Tween Tween => _tween is { IsActive: true } ? _tween : _tween = Build();

    protected override void OnCreated()
    {
        if (AutoPlay && Enabled)
            Tween.Play();
        else
            _tween ??= Build();
    }

    protected override void OnDestroyed() => _tween?.Kill();

    private Tweener Build()
    {
        Tweener tween = Kind switch
        {
            AuthoredTweenKind.Move => Transform.TweenMove(Value, Duration),
            AuthoredTweenKind.LocalRotate => Transform.TweenLocalRotate(Value, Duration, RotateMode.Full),
            AuthoredTweenKind.Scale => Transform.TweenScale(Value, Duration),
            AuthoredTweenKind.PunchPosition => Transform.PunchPosition(Value, Duration),
            AuthoredTweenKind.PunchScale => Transform.PunchScale(Value, Duration),
            AuthoredTweenKind.ShakePosition => Transform.ShakePosition(Duration, Value),
            AuthoredTweenKind.Fade when GameObject.TryGetComponent(out CanvasGroup? group) => group.TweenAlpha(
                Value.X,
                Duration
            ),
            AuthoredTweenKind.Fade when GameObject.TryGetComponent(out Graphic? graphic) => graphic.TweenAlpha(
                Value.X,
                Duration
            ),
            AuthoredTweenKind.Fade => GameObject.AddComponent<CanvasGroup>().TweenAlpha(Value.X, Duration),
            AuthoredTweenKind.LocalMove when Transform is RectTransform rect => rect.TweenAnchoredPosition(
                (Vector2)Value,
                Duration
            ),
            _ => Transform.TweenLocalMove(Value, Duration),
        };
        if (tween is not SwingTween)
            tween.SetEase(Ease);
        tween.SetDelay(Delay).SetLoops(Loops, LoopType).SetRelative(IsRelative).SetAutoKill(false);
        tween.SetTarget(GameObject).SetId(Id.Length > 0 ? Id : null).OnComplete(Completed.Invoke).Pause();
        if (IsFrom)
            tween.From();
        return tween;
    }
}
