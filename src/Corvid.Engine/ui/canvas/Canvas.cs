using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>
/// Draws the graphics below it, later siblings on top. A nested canvas takes its mode, camera and scale from its root,
/// and its place in the drawing order too unless it overrides sorting.
/// </summary>
public sealed partial class Canvas : RectBehaviour
{
    private readonly List<Graphic> _graphics = [];

    [Stored]
    private CanvasMode _mode;

    [Stored]
    private Camera? _camera;

    [Stored]
    private float _planeDistance = 100f;

    [Stored]
    private bool _overrideSorting;

    [Stored]
    private int _sortingOrder;

    [Stored]
    private string _sortingLayerName = "Default";

    private float _scaleFactor = 1f;
    private CanvasBatcher? _batcher;

    // A window that is made first and given its parent afterwards is a root for a moment, and must not keep that size.
    private RectPlacement? _ownPlacement;

    /// <summary>Every canvas that is active and enabled.</summary>
    public static IReadOnlyList<Canvas> All => CanvasService.Canvases;

    public CanvasMode Mode
    {
        get => Root._mode;
        set
        {
            _mode = value;
            FitToScreen();
        }
    }

    public Camera? Camera
    {
        get => Root._camera.OrNull();
        set
        {
            _camera = value;
            FitToScreen();
        }
    }

    /// <summary>How far in front of its camera it stands.</summary>
    public float PlaneDistance
    {
        get => Root._planeDistance;
        set
        {
            _planeDistance = value;
            FitToScreen();
        }
    }

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (Change(ref _overrideSorting, value))
                MarkOrderChanged();
        }
    }

    public int SortingOrder
    {
        get => SortingCanvas._sortingOrder;
        set => _sortingOrder = value;
    }
    public string SortingLayerName
    {
        get => SortingCanvas._sortingLayerName;
        set => _sortingLayerName = value;
    }

    /// <summary>Pixels to a canvas unit, as the root's <see cref="CanvasScaler"/> has it.</summary>
    public float ScaleFactor => Root._scaleFactor;

    public bool IsRoot => ParentCanvas is null;
    public Canvas Root => ParentCanvas is { } parent ? parent.Root : this;

    /// <summary>The canvas whose sorting layer and order hold here: the nearest that overrides sorting, or the root.</summary>
    public Canvas SortingCanvas => !_overrideSorting && ParentCanvas is { } parent ? parent.SortingCanvas : this;

    public bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && !Camera.IsAlive());

    /// <summary>The camera through which screen points meet this canvas; none for an overlay.</summary>
    public Camera? EventCamera =>
        IsOverlay ? null
        : Camera.IsAlive() ? Camera
        : Camera.Main;

    /// <summary>The enabled graphics whose nearest canvas this is, in the order in which they joined it.</summary>
    public IReadOnlyList<Graphic> Graphics => _graphics;

    internal CanvasBatcher Batcher => _batcher ??= new CanvasBatcher(this);

    private Canvas? ParentCanvas => Nearest(Transform.Parent);

    public delegate void RebuildHandler();

    /// <summary>Raised before the canvases are laid out for drawing, until the engine stops.</summary>
    public static event RebuildHandler? BeforeRebuild
    {
        add => CanvasService.BeforeRebuild += value;
        remove => CanvasService.BeforeRebuild -= value;
    }

    /// <summary>Does now what the frame would do before drawing: lays out, and rebuilds the meshes that have changed.</summary>
    public static void UpdateAll() => CanvasService.Rebuild();

    /// <summary>The first canvas at or above a transform. A disabled one counts, and hides what is on it.</summary>
    internal static Canvas? Nearest(Transform? from)
    {
        for (; from is not null; from = from.Parent)
        {
            if (from.GetComponent<Canvas>() is { IsDying: false } canvas)
                return canvas;
        }
        return null;
    }

    internal void Register(Graphic graphic) => _graphics.Add(graphic);

    internal void Unregister(Graphic graphic) => _graphics.Remove(graphic);

    /// <summary>The nearest pixel corner to a world point on this root canvas. Glyphs are sharp only when they start on one.</summary>
    internal Vector3 SnapToPixel(Vector3 point)
    {
        if (_mode == CanvasMode.World)
            return point;

        Vector3 offset = point - Transform.TransformPoint(RectTransform.Rect.Min);
        return point + Correction(Vector3.Right) + Correction(Vector3.Up);

        Vector3 Correction(Vector3 axis)
        {
            Vector3 pixel = Transform.TransformVector(axis) / _scaleFactor;
            float pixels = Vector3.Dot(offset, pixel) / pixel.SqrMagnitude;
            return pixel * (MathF.Round(pixels) - pixels);
        }
    }

    /// <summary>Sizes and places a root canvas of the screen.</summary>
    internal void FitToScreen()
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        if (!IsRoot || _mode == CanvasMode.World)
        {
            _ownPlacement?.ApplyTo(RectTransform);
            _ownPlacement = null;
        }
        if (!IsRoot)
            return;

        Camera? camera = _mode == CanvasMode.Camera ? Camera : null;
        Vector2 pixels = camera.IsAlive() ? new Vector2(camera.PixelWidth, camera.PixelHeight) : Screen.Size;
        float scale = GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(pixels, _mode) : 1f;
        if (Change(ref _scaleFactor, scale))
            RefreshGraphics();
        if (_mode == CanvasMode.World)
            return;

        _ownPlacement ??= new RectPlacement(RectTransform);
        RectTransform.SetAnchors(AnchorPreset.Center);
        RectTransform.SizeDelta = pixels / scale;
        if (camera.IsAlive())
        {
            float halfHeight = camera.Orthographic
                ? camera.OrthographicSize
                : _planeDistance * MathF.Tan(camera.FieldOfView * 0.5f * Maths.DegreesToRadians);
            Transform.SetPositionAndRotation(
                camera.Transform.Position + camera.Transform.Forward * _planeDistance,
                camera.Transform.Rotation
            );
            scale *= 2f * halfHeight / pixels.Y;
        }
        else
        {
            Transform.SetPositionAndRotation(pixels * 0.5f, Quaternion.Identity);
        }

        float inherited = Transform.Parent is { } parent ? parent.LossyScale.Y : 1f;
        Transform.LocalScale = Vector3.One * (scale / inherited);
    }

    protected override void OnCreated()
    {
        FitToScreen();
        RefreshGraphics();
    }

    protected override void OnEnable()
    {
        CanvasService.Add(this);
        FitToScreen();
        MarkOrderChanged();
    }

    protected override void OnDisable()
    {
        CanvasService.Remove(this);
        MarkOrderChanged();
    }

    protected override void OnParentChanged() => FitToScreen();

    protected override void OnDestroyed()
    {
        _batcher?.Release();
        if (!GameObject.IsDying)
            RefreshGraphics();
    }

    private void RefreshGraphics()
    {
        using var graphics = new ScratchList<Graphic>();
        GameObject.GetComponentsInChildren(graphics.Items);
        foreach (Graphic graphic in graphics.Items)
            graphic.RefreshCanvas();
    }
}
