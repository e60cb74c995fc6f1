namespace CorvidEngine.UI;

/// <summary>A vertex of a graphic. Only a material of one's own sees the normal, the tangent and the later UV sets.</summary>
public struct UIVertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 Position = position;
    public Vector3 Normal = Vector3.Back;
    public Vector4 Tangent = new(1f, 0f, 0f, -1f);
    public Color32 Color = color;
    public Vector2 Uv0 = uv;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    /// <summary>In a text, marks the quads that show a sprite instead of a glyph.</summary>
    internal bool IsInlineSprite;

    public static UIVertex Lerp(in UIVertex from, in UIVertex to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            CorvidEngine.Color.Lerp(from.Color, to.Color, t),
            Vector2.Lerp(from.Uv0, to.Uv0, t)
        )
        {
            Normal = Vector3.Lerp(from.Normal, to.Normal, t),
            Tangent = Vector4.Lerp(from.Tangent, to.Tangent, t),
            Uv1 = Vector2.Lerp(from.Uv1, to.Uv1, t),
            Uv2 = Vector2.Lerp(from.Uv2, to.Uv2, t),
            Uv3 = Vector2.Lerp(from.Uv3, to.Uv3, t),
        };
}
