namespace CorvidEngine.Rendering;

/// <summary>A sprite as a settings file gives it, in pixels from the bottom left.</summary>
internal sealed class SpriteSettings
{
    /// <summary>The whole image when not set.</summary>
    public Rect? Rect;

    /// <summary>The middle when not set.</summary>
    public Vector2? Pivot;
    public Vector4 Border;
    public float PixelsPerUnit = 100f;
}
