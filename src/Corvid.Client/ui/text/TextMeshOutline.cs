using System.Runtime.InteropServices;
using CorvidEngine.UI;

/// <summary>Tells a text's outline shader the glow colour in the normal, the glyph's texture rectangle in the tangent, and the outline's size in the second UV set.</summary>
public sealed class TextMeshOutline : MeshEffect
{
    public float m_SizeX = 1f;
    public float m_SizeY = 1f;
    public Color m_GlowColor;

    // One list for every outline on a thread; a game rebuilds its meshes on the main thread, one at a time.
    [ThreadStatic]
    private static List<UIVertex>? s_tempVertices;

    public override void ModifyMesh(MeshBuilder mesh)
    {
        List<UIVertex> vertices = s_tempVertices ??= [];
        mesh.GetTriangleList(vertices);
        for (Span<UIVertex> rest = CollectionsMarshal.AsSpan(vertices); rest.Length >= 3; rest = rest[3..])
        {
            Vector2 min = Vector2.Min(rest[0].Uv0, Vector2.Min(rest[1].Uv0, rest[2].Uv0));
            Vector2 max = Vector2.Max(rest[0].Uv0, Vector2.Max(rest[1].Uv0, rest[2].Uv0));
            foreach (ref UIVertex vertex in rest[..3])
            {
                vertex.Normal = new(m_GlowColor.R, m_GlowColor.G, m_GlowColor.B);
                vertex.Tangent = new(min.X, min.Y, max.X, max.Y);
                vertex.Uv1 = new(m_SizeX, m_SizeY);
            }
        }
        mesh.SetTriangleList(vertices);
    }

    protected override void OnDestroyed()
    {
        Graphic.OrNull()?.Material = null;
        base.OnDestroyed();
    }
}
