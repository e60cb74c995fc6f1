namespace CorvidEngine.Rendering;

/// <summary>A named rectangle of a texture. Its measures are in pixels, from the bottom left.</summary>
public sealed class Sprite(
    Texture texture,
    Rect rect,
    Vector2 pivot,
    Vector4 border = default,
    float pixelsPerUnit = 100f
) : EngineObject
{
    /// <summary>The whole of a texture, with the pivot in the middle.</summary>
    public Sprite(Texture texture)
        : this(
            texture,
            new Rect(0f, 0f, texture.Width, texture.Height),
            new Vector2(texture.Width, texture.Height) / 2f
        ) => Name = texture.Name;

    public Texture Texture => texture;
    public Rect Rect => rect;

    /// <summary>Measured from the corner of <see cref="Rect"/>.</summary>
    public Vector2 Pivot => pivot;

    /// <summary>The edges that do not stretch: left, bottom, right, top.</summary>
    public Vector4 Border => border;
    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv =>
        new(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);

    /// <summary>Its extent in world units around the pivot.</summary>
    public Bounds Bounds => new((rect.Size / 2f - pivot) / pixelsPerUnit, rect.Size / pixelsPerUnit);
}
