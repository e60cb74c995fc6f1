using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>
/// Something that a canvas draws and that the pointer can hit. Its mesh is built in its own space, so moving, turning
/// or scaling it rebuilds nothing. Subclasses that override a hook call the base.
/// </summary>
public abstract class Graphic : RectBehaviour
{
    [Stored]
    private Color _color = Color.White;

    [Stored]
    private Material? _material;

    private Canvas? _registeredOn;
    private bool _isQueued;
    private int _depth = -1;

    public bool RaycastTarget = true;

    public virtual Color Color
    {
        get => _color;
        set => ChangeMesh(ref _color, value);
    }

    /// <summary>Multiplies the finished mesh without rebuilding it, for a control's states and for fades.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>None stands for the canvas's own, with which graphics batch best.</summary>
    public virtual Material? Material
    {
        get => _material.OrNull();
        set => _material = value;
    }

    /// <summary>None draws plain colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>The nearest canvas at or above it.</summary>
    public Canvas? Canvas => _registeredOn.IsAlive() ? _registeredOn : Canvas.Nearest(Transform);

    /// <summary>Its place in the tree order of its root canvas, higher in front; -1 when it is not shown.</summary>
    public int Depth
    {
        get
        {
            if (!_registeredOn.IsAlive())
                return -1;

            _registeredOn.Root.NumberGraphics();
            return _depth;
        }
        internal set => _depth = value;
    }

    /// <summary>The mesh as it was last built, effects included.</summary>
    public MeshBuilder Mesh { get; } = new();

    internal int MeshVersion { get; private set; }

    /// <summary>Whether the masks above it hold for it.</summary>
    internal virtual bool ObeysMasks => false;

    /// <summary>The texture of the sprites that a text shows between its glyphs.</summary>
    internal virtual Texture? InlineTexture => null;

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
    }

    /// <summary>Has the mesh rebuilt before the next drawing.</summary>
    public virtual void SetVerticesDirty()
    {
        if (IsActiveAndEnabled && Change(ref _isQueued, true))
            CanvasService.Enqueue(this);
    }

    /// <summary>Tells the layouts around it that the size it asks for may have changed.</summary>
    public virtual void SetLayoutDirty()
    {
        if (IsActiveAndEnabled)
            RectLayout.MarkDirty(RectTransform);
    }

    /// <summary>Gives the rectangle the size of the picture. Graphics without one stay as they are.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>
    /// Whether a screen point lies in its rectangle and passes the groups, masks and filters above it. The mesh plays
    /// no part, nor does <see cref="RaycastTarget"/>.
    /// </summary>
    public virtual bool HitTest(Vector2 screenPoint, Camera? camera)
    {
        if (
            !IsActiveAndEnabled
            || !RectUtility.ContainsScreenPoint(RectTransform, screenPoint, camera)
            || !CanvasGroup.AllowsHits(Transform)
        )
            return false;

        bool masked = ObeysMasks;
        for (Transform? node = Transform; node is not null; node = node.Parent)
        {
            foreach (Component component in node.GameObject.Components)
            {
                bool applies = component is not Behaviour { Enabled: false } && (masked || component is not RectMask);
                if (applies && component is IHitFilter filter && !filter.AcceptsHit(screenPoint, camera))
                    return false;
            }
            // A canvas that sorts by itself, such as an open drop-down list, escapes the masks around it.
            masked &= node.GetComponent<Canvas>() is not { OverrideSorting: true };
        }
        return true;
    }

    /// <summary>Fills an empty mesh. The base adds one quad over the rectangle.</summary>
    protected virtual void OnBuildMesh(MeshBuilder mesh) =>
        mesh.AddQuad(RectTransform.Rect, new Rect(0f, 0f, 1f, 1f), Color);

    /// <summary>It is on another canvas, or the scale of its canvas may have changed.</summary>
    protected virtual void OnCanvasChanged() { }

    protected override void OnEnable()
    {
        RefreshCanvas();
        SetAllDirty();
    }

    protected override void OnDisable()
    {
        RefreshCanvas();
        RectLayout.MarkDirty(RectTransform);
    }

    protected override void OnParentChanged() => RefreshCanvas();

    protected override void OnRectChanged() => SetVerticesDirty();

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void ChangeMesh<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            SetVerticesDirty();
    }

    /// <summary>Stores a value that the mesh and the preferred size depend on.</summary>
    protected void ChangeShape<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            SetAllDirty();
    }

    internal void RefreshCanvas()
    {
        Canvas? canvas = IsActiveAndEnabled ? Canvas.Nearest(Transform) : null;
        Canvas.MarkOrderChanged();
        if (canvas != _registeredOn)
        {
            _registeredOn.OrNull()?.Unregister(this);
            _registeredOn = canvas;
            canvas.OrNull()?.Register(this);
        }
        if (canvas.IsAlive())
            OnCanvasChanged();
    }

    internal void RebuildMesh()
    {
        _isQueued = false;
        if (!IsActiveAndEnabled)
            return;

        MeshVersion++;
        CanvasStatistics.MeshRebuilds++;
        Mesh.Clear();
        if (RectTransform.Rect is { Width: >= 0f, Height: >= 0f })
            OnBuildMesh(Mesh);
        foreach (Component component in GameObject.Components)
        {
            if (component is MeshEffect { IsActiveAndEnabled: true } effect)
                effect.ModifyMesh(Mesh);
        }
    }
}
