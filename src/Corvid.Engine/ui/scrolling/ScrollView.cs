namespace CorvidEngine.UI;

/// <summary>Moves a content rectangle behind a viewport by dragging, the wheel and scroll bars. It runs on real time. Subclasses that override a hook call the base.</summary>
public partial class ScrollView
    : RectBehaviour,
        IPrepareDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IWheelHandler
{
    public RectTransform? Content;

    /// <summary>Its own rectangle when none is given.</summary>
    public RectTransform? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollMovement Movement = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds that springing back takes.</summary>
    public float Elasticity = 0.1f;
    public bool Inertia = true;

    /// <summary>The share of its speed that is left after a second of coasting.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units to a notch of the wheel.</summary>
    public float WheelStep = 60f;
    public Scrollbar? HorizontalScrollbar;

    /// <summary>It should run from bottom to top, as the normalised position does.</summary>
    public Scrollbar? VerticalScrollbar;

    /// <summary>Fired with the normalised position in the late frame, when the content has moved or either size has changed.</summary>
    public Signal<Vector2> ValueChanged = new();

    private readonly Scrollbar?[] _boundBars = new Scrollbar?[2];
    private (Rect View, Rect Content) _reported;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }
    public RectTransform View => Viewport.IsAlive() ? Viewport : RectTransform;

    /// <summary>(0, 0) shows the bottom left of the content and (1, 1) its top right. It goes beyond them in an overshoot.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The content in the view's space. Where it is smaller than the view, it is grown to that size around its pivot.</summary>
    private Rect ContentArea
    {
        get
        {
            if (!Content.IsAlive())
                return View.Rect;

            // Going by the parent keeps the precision that a long list would lose in world space.
            Vector2 origin = (Vector2)(
                Content.Parent == View ? Content.LocalPosition : View.InverseTransformPoint(Content.Position)
            );
            Vector2 size = Vector2.Max(Vector2.Scale(Content.Rect.Size, (Vector2)Content.LocalScale), View.Rect.Size);
            return new Rect(origin - Vector2.Scale(size, Content.Pivot), size);
        }
    }

    public virtual void StopMovement() => Velocity = Vector2.Zero;

    protected override void OnDisable()
    {
        _draggingPointer = null;
        StopMovement();
    }

    protected override void OnLateFrame()
    {
        if (!Content.IsAlive())
            return;

        if (Time.UnscaledDelta > 0f)
            Advance(Content, Time.UnscaledDelta);

        bool hasChanged = Change(ref _reported, (View.Rect, ContentArea));
        ShowBar(0, HorizontalScrollbar, hasChanged);
        ShowBar(1, VerticalScrollbar, hasChanged);
        if (hasChanged)
            ValueChanged.Invoke(NormalizedPosition);
    }

    private float GetNormalized(int axis)
    {
        (Rect view, Rect content) = (View.Rect, ContentArea);
        float hidden = content.Size[axis] - view.Size[axis];
        float before = view.Min[axis] - content.Min[axis];
        if (hidden <= Tolerance)
            return before > Tolerance ? 1f : 0f;

        // Callers compare with the ends exactly.
        return MathF.Abs(before) <= Tolerance ? 0f
            : MathF.Abs(before - hidden) <= Tolerance ? 1f
            : before / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Content.IsAlive())
            return;

        RectLayout.RebuildPending();
        (Rect view, Rect content) = (View.Rect, ContentArea);
        (Vector2 position, Vector2 velocity) = (Content.AnchoredPosition, Velocity);
        position[axis] += view.Min[axis] - value * (content.Size[axis] - view.Size[axis]) - content.Min[axis];
        velocity[axis] = 0f;
        (Content.AnchoredPosition, Velocity) = (position, velocity);
    }

    private void ShowBar(int axis, Scrollbar? bar, bool hasChanged)
    {
        if (!ReferenceEquals(bar, _boundBars[axis]))
        {
            Action<float> follow = axis == 0 ? FollowHorizontalBar : FollowVerticalBar;
            _boundBars[axis].OrNull()?.ValueChanged.RemoveListener(follow);
            bar.OrNull()?.ValueChanged.AddListener(follow);
            (_boundBars[axis], hasChanged) = (bar, true);
        }
        if (!hasChanged || !bar.IsAlive())
            return;

        const float SmallestHandle = 0.05f;
        bar.Size = MathF.Max(SmallestHandle, View.Rect.Size[axis] / MathF.Max(ContentArea.Size[axis], Tolerance));
        bar.SetWithoutNotice(GetNormalized(axis));
    }

    private void FollowHorizontalBar(float value) => SetNormalized(0, value);

    private void FollowVerticalBar(float value) => SetNormalized(1, value);
}
