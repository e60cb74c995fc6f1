/*
 * Draws a sprite as a quad in a mesh that the renderer owns, rebuilt in Submit only when the
 * sprite or the color differs from those last built. Flips go through the matrix instead, which
 * Bounds shares, so they need no rebuild.
 */
namespace CorvidEngine.Rendering;

/// <summary>Draws a sprite in its object's x-y plane, with the plain transparent material unless it has another.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    private readonly Mesh _mesh = new();
    /// <summary>
    /// Starts with no sprite, so the first live one is built.
    /// </summary>
    private (Sprite? Sprite, Color Color) _shown;

    public override Bounds Bounds => (Sprite.IsAlive() ? Sprite.Bounds : default).Transformed(Matrix);

    /// <summary>
    /// The flip is applied before the object's transform, so it mirrors about the object's own
    /// origin.
    /// </summary>
    private Matrix4x4 Matrix =>
        Transform.LocalToWorld * Matrix4x4.Scale(new Vector3(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f));

    protected internal override void Submit(DrawList draws)
    {
        if (!Sprite.IsAlive())
            return;

        if (_shown != (Sprite, Color))
            Rebuild(Sprite);
        AddDraw(
            draws,
            new DrawCall(_mesh, SharedMaterial.OrNull() ?? BuiltinMaterials.Transparent, Matrix)
            {
                MainTexture = Sprite.Texture,
            }
        );
    }

    protected override void OnDestroyed() => DestroyImmediate(_mesh);

    private void Rebuild(Sprite sprite)
    {
        _shown = (sprite, Color);
        (Vector3 min, Vector3 max, Rect uv, Color32 color) = (sprite.Bounds.Min, sprite.Bounds.Max, sprite.Uv, Color);
        // Corners run from min up, across and down, and the texture coordinates below must keep
        // that order.
        _mesh.SetVertices([min, min with { Y = max.Y }, max, max with { Y = min.Y }]);
        _mesh.SetUvs(0, [uv.Min, new Vector2(uv.X, uv.YMax), uv.Max, new Vector2(uv.XMax, uv.Y)]);
        _mesh.SetColors([color, color, color, color]);
        // Both triangles share the diagonal from min to max.
        _mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
    }
}
