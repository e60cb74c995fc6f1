/*
 * Turns a sprite or a plain colour into the mesh, the requested size and the hit area of a canvas
 * rectangle. The property setters store through ChangeShape or ChangeMesh, and OnBuildMesh reads
 * the stored fields to choose a partial fill, bordered patches or a single quad. Measuring,
 * drawing and hit testing take their sprite from OverrideSprite, so they agree on which one is
 * shown.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Shows a sprite, or plain colour without one. A pixel of the sprite is a unit of the canvas.</summary>
public partial class Image : MaskableGraphic, ILayoutSource
{
    [Stored]
    private Sprite? _sprite;

    [Stored]
    private ImageKind _kind;

    [Stored]
    private bool _preserveAspect;

    [Stored]
    private bool _fillCenter = true;

    [Stored]
    private FillMethod _fillMethod;

    [Stored]
    private int _fillOrigin;

    [Stored]
    private bool _fillClockwise = true;

    [Stored]
    private float _fillAmount = 1f;

    private Sprite? _overrideSprite;

    /// <summary>Above 0, the pointer passes through the parts of the sprite whose alpha is lower.</summary>
    public float AlphaHitThreshold;

    public Sprite? Sprite
    {
        get => _sprite.OrNull();
        set => ChangeShape(ref _sprite, value);
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set. Reading it gives whichever is shown.</summary>
    public Sprite? OverrideSprite
    {
        // A dead override falls back to Sprite, which gives null for a dead sprite, so callers
        // need only a null check.
        get => _overrideSprite.IsAlive() ? _overrideSprite : Sprite;
        set => ChangeShape(ref _overrideSprite, value);
    }
    public ImageKind Kind
    {
        get => _kind;
        set => ChangeShape(ref _kind, value);
    }
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => ChangeMesh(ref _preserveAspect, value);
    }

    /// <summary>Whether a sliced or tiled image draws what lies inside its borders.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => ChangeMesh(ref _fillCenter, value);
    }
    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => ChangeMesh(ref _fillMethod, value);
    }
    public int FillOrigin
    {
        get => _fillOrigin;
        set => ChangeMesh(ref _fillOrigin, value);
    }
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => ChangeMesh(ref _fillClockwise, value);
    }

    /// <summary>From 0 to 1. What is not a number, such as 0 of 0 hit points, counts as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // A stored NaN would fail the test for less than 1 in OnBuildMesh and draw the whole
        // image, so it becomes 0 here.
        set => ChangeMesh(ref _fillAmount, float.IsNaN(value) ? 0f : Maths.Clamp01(value));
    }
    public override Texture? MainTexture => OverrideSprite.OrNull()?.Texture;

    private bool HasBorders => _kind is ImageKind.Sliced or ImageKind.Tiled;

    public LayoutSize Measure(int axis) =>
        new(
            0f,
            OverrideSprite is not { } sprite ? 0f
                : HasBorders ? LowBorder(sprite)[axis] + HighBorder(sprite)[axis]
                : sprite.Rect.Size[axis]
        );

    public override void SetNativeSize()
    {
        if (OverrideSprite is not { } sprite)
            return;

        // Bringing the anchors together first stops the rectangle stretching with its parent, so
        // that SizeDelta alone is its size.
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = sprite.Rect.Size;
    }

    public override bool HitTest(Vector2 screenPoint, Camera? camera)
    {
        if (!base.HitTest(screenPoint, camera))
            return false;
        if (
            AlphaHitThreshold <= 0f
            || OverrideSprite is not { Texture: Texture2D { IsDestroyed: false } texture } sprite
        )
            return true;

        RectUtility.ScreenToLocalPoint(RectTransform, screenPoint, camera, out Vector2 point);
        using ScratchList<Strip> columns = Strips(sprite, 0),
            rows = Strips(sprite, 1);
        // Alpha is a byte, so a threshold of 0.5 refuses 127 (0.498) and accepts 128 (0.502). A
        // point for which either axis has no UV is refused.
        return UvAt(columns.Items, point.X) is { } u
            && UvAt(rows.Items, point.Y) is { } v
            && texture.GetPixel((int)(u * texture.Width), (int)(v * texture.Height)).A / 255f >= AlphaHitThreshold;
    }

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        Sprite? sprite = OverrideSprite;
        Rect uv = sprite.IsAlive() ? sprite.Uv : new Rect(0f, 0f, 1f, 1f);
        // A full fill needs no cutting and takes the plain quad below, as does a sliced or tiled
        // image without a sprite.
        if (_kind == ImageKind.Filled && _fillAmount < 1f)
            AddFill(mesh, DrawnArea(sprite), uv);
        else if (HasBorders && sprite.IsAlive())
            AddPatches(mesh, sprite);
        else
            mesh.AddQuad(DrawnArea(sprite), uv, Color);
    }

    private Rect DrawnArea(Sprite? sprite)
    {
        Rect area = RectTransform.Rect;
        if (!_preserveAspect || HasBorders || !sprite.IsAlive())
            return area;

        // The smaller ratio makes the whole sprite fit: 50 by 50 in an area of 200 by 100 scales
        // by 2, to 100 by 100. Local space has its origin at the pivot, so a central pivot starts
        // that area at (-50, -50).
        Vector2 size = sprite.Rect.Size * MathF.Min(area.Width / sprite.Rect.Width, area.Height / sprite.Rect.Height);
        return new Rect(-Vector2.Scale(size, RectTransform.Pivot), size);
    }
}
