namespace CorvidEngine.UI;

/// <summary>What sliders and scroll bars share: a value that is dragged along a track, and parts that are anchored by it.</summary>
public abstract class TrackControl : Selectable, IPrepareDragHandler, IDragHandler
{
    /// <summary>Its parent is the track.</summary>
    public RectTransform? Handle;
    public TrackDirection Direction;
    public Signal<float> ValueChanged = new();

    [Stored]
    private float _value;

    private float _grip;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value from 0 to 1.</summary>
    public abstract float NormalizedValue { get; set; }

    /// <summary>The share of the track that the handle's anchors span.</summary>
    private protected virtual float HandleShare => 0f;
    private protected virtual RectTransform Track =>
        Handle.OrNull()?.Parent is RectTransform track ? track : RectTransform;
    private protected int Axis => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;
    private bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public void SetWithoutNotice(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // A handle that is taken off its middle does not jump.
        bool isOnHandle =
            Handle.IsAlive() && RectUtility.ContainsScreenPoint(Handle, pointer.Position, pointer.PressCamera);
        _grip = isOnHandle && ValueUnder(pointer) is { } under ? under - NormalizedValue : 0f;
        if (!isOnHandle)
            OnDrag(pointer);
    }

    public virtual void OnPrepareDrag(PointerEvent pointer) => pointer.UseDragThreshold = false;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && ValueUnder(pointer) is { } under)
            NormalizedValue = Maths.Clamp01(under - _grip);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Set(_value, notify: false);
    }

    // The parts may have been assigned after it was enabled.
    protected override void OnFirstFrame() => ShowValue();

    private protected abstract float Limit(float value);

    private protected virtual void ShowValue()
    {
        float start = NormalizedValue * (1f - HandleShare);
        Anchor(Handle, start, start + HandleShare);
    }

    private protected void Anchor(RectTransform? part, float from, float to)
    {
        if (!part.IsAlive())
            return;

        (Vector2 min, Vector2 max) = (Vector2.Zero, Vector2.One);
        (min[Axis], max[Axis]) = IsReversed ? (1f - to, 1f - from) : (from, to);
        (part.AnchorMin, part.AnchorMax) = (min, max);
    }

    private void Set(float value, bool notify)
    {
        bool isNew = Change(ref _value, Limit(float.IsNaN(value) ? 0f : value));
        ShowValue();
        if (isNew && notify)
            ValueChanged.Invoke(_value);
    }

    private float? ValueUnder(PointerEvent pointer)
    {
        Rect track = Track.Rect;
        if (HandleShare >= 1f || track.Size[Axis] <= 0f || !pointer.TryGetLocalPoint(Track, out Vector2 point))
            return null;

        float along = (point[Axis] - track.Min[Axis]) / track.Size[Axis];
        return ((IsReversed ? 1f - along : along) - HandleShare / 2f) / (1f - HandleShare);
    }
}
