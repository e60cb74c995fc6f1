namespace CorvidEngine.UI;

/// <summary>
/// A transform with a rectangle that hangs on its parent's by two anchors. Y is up, and every write settles the whole
/// branch at once.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 DefaultSize = new(100f, 100f);

    // A short way for files to give anchors and pivot. It is spent when applied, so that copies take the real values.
    [Stored]
    private AnchorPreset _anchors;

    [Stored]
    private Vector2 _anchorMin = new(0.5f, 0.5f);

    [Stored]
    private Vector2 _anchorMax = new(0.5f, 0.5f);

    [Stored]
    private Vector2 _pivot = new(0.5f, 0.5f);

    [Stored]
    private Vector2 _anchoredPosition;

    [Stored]
    private Vector2 _sizeDelta = DefaultSize;

    public delegate void DrivenHandler(RectTransform rect);

    /// <summary>Raised after a layout that starts at this rectangle has run.</summary>
    public event DrivenHandler? Driven;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Write(ref _anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Write(ref _anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => _pivot;
        set => Write(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Write(ref _anchoredPosition, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition.X, _anchoredPosition.Y, LocalPosition.Z);
        set
        {
            StoreLocalPosition(LocalPosition with { Z = value.Z });
            AnchoredPosition = (Vector2)value;
        }
    }

    /// <summary>How much larger it is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Write(ref _sizeDelta, value);
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - Vector2.Scale(_sizeDelta, _pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; } = new(DefaultSize * -0.5f, DefaultSize);

    /// <summary>Whether a scale of 0 has left it without area. A z scale of 0 does not.</summary>
    public bool IsCollapsed => LocalToWorld.Column0 == Vector4.Zero || LocalToWorld.Column1 == Vector4.Zero;

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    public void SetOffsets(Vector2 min, Vector2 max) => Place(min + Vector2.Scale(max - min, _pivot), max - min);

    /// <summary>Sets the anchored position and the size delta in one step.</summary>
    public void Place(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        if (IsFinite(anchoredPosition) && IsFinite(sizeDelta))
        {
            (_anchoredPosition, _sizeDelta) = (anchoredPosition, sizeDelta);
            Reflow();
        }
    }

    /// <summary>Sets the anchors, and the pivot that goes with them.</summary>
    public void SetAnchors(AnchorPreset preset)
    {
        if (preset != AnchorPreset.Custom)
        {
            (_anchorMin, _anchorMax) = preset.Anchors();
            _pivot = (_anchorMin + _anchorMax) * 0.5f;
        }
        Reflow();
    }

    /// <summary>Makes it cover its parent.</summary>
    public void Stretch()
    {
        (_anchoredPosition, _sizeDelta) = (Vector2.Zero, Vector2.Zero);
        SetAnchors(AnchorPreset.Stretch);
    }

    /// <summary>Gives it a width (axis 0) or a height (axis 1), whatever its anchors.</summary>
    public void SetSize(int axis, float size)
    {
        Vector2 delta = _sizeDelta;
        delta[axis] = size - ParentRect.Size[axis] * (_anchorMax[axis] - _anchorMin[axis]);
        SizeDelta = delta;
    }

    /// <summary>Anchors it to one edge of its parent, a distance inside it and with a size along that axis.</summary>
    public void PinToEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        bool high = edge is RectEdge.Right or RectEdge.Top;
        (Vector2 position, Vector2 delta) = (_anchoredPosition, _sizeDelta);
        _anchorMin[axis] = _anchorMax[axis] = high ? 1f : 0f;
        position[axis] = (high ? -inset - size : inset) + size * _pivot[axis];
        delta[axis] = size;
        Place(position, delta);
    }

    /// <summary>Writes four corners: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(Rect.Min);
        corners[1] = TransformPoint(new Vector2(Rect.X, Rect.YMax));
        corners[2] = TransformPoint(Rect.Max);
        corners[3] = TransformPoint(new Vector2(Rect.XMax, Rect.Y));
    }

    internal override void FollowStoredFields()
    {
        (AnchorPreset preset, _anchors) = (_anchors, AnchorPreset.Custom);
        if (preset != AnchorPreset.Custom && _sizeDelta.Equals(DefaultSize))
        {
            (Vector2 min, Vector2 max) = preset.Anchors();
            _sizeDelta = Vector2.Scale(DefaultSize, Vector2.One - (max - min));
        }
        SetAnchors(preset);
        base.FollowStoredFields();
    }

    internal override void PrepareForHooks() => GetComponent<Canvas>().OrNull()?.FitToScreen();

    internal override void Refresh()
    {
        base.Refresh();

        // Switching any child on or off changes the layout around it, whether or not it draws.
        if (Parent is RectTransform parent && parent.GetComponent<LayoutGroup>().IsAlive())
            RectLayout.MarkDirty(parent);
    }

    protected override void OnChildrenChanged() => Canvas.MarkOrderChanged();

    internal void RaiseDriven() => Guard.Each(Driven, this, static (handler, rect) => handler(rect));

    private protected override void OnReparented() => Reflow();

    private protected override void OnLocalPositionSet() =>
        _anchoredPosition = (Vector2)LocalPosition - AnchorPoint(ParentRect);

    private static bool IsFinite(Vector2 value) => float.IsFinite(value.X) && float.IsFinite(value.Y);

    private Vector2 AnchorPoint(Rect parent) =>
        parent.Min + Vector2.Scale(parent.Size, _anchorMin + Vector2.Scale(_anchorMax - _anchorMin, _pivot));

    private void Write(ref Vector2 stored, Vector2 value)
    {
        if (!IsFinite(value) || value.Equals(stored))
            return;

        stored = value;
        Reflow();
    }

    private void Reflow()
    {
        Rect parent = ParentRect;
        Vector2 position = AnchorPoint(parent) + _anchoredPosition;
        StoreLocalPosition(new Vector3(position.X, position.Y, LocalPosition.Z));

        Vector2 size = Vector2.Scale(parent.Size, _anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-Vector2.Scale(size, _pivot), size);
        if (rect == Rect)
            return;

        Rect = rect;
        for (int index = 0; index < ChildCount; index++)
        {
            if (GetChild(index) is RectTransform child)
                child.Reflow();
        }
        foreach (Component component in GameObject.Components)
        {
            if (component is RectBehaviour { IsActiveAndEnabled: true } listener)
                listener.RaiseRectChanged();
        }
        RectLayout.MarkDirty(this);
    }
}
