/*
 * Tints a mesh in two passes, since the blend at a vertex depends on the lowest and highest Y of
 * the whole mesh: the first finds that range, the second multiplies the colours.
 */
namespace CorvidEngine.UI;

/// <summary>Multiplies a graphic by colours that run from the top of its mesh to the bottom.</summary>
public sealed class VerticalGradient : MeshEffect
{
    [Stored]
    private Color _top = Color.White;

    [Stored]
    private Color _bottom = Color.Black;

    public Color Top
    {
        get => _top;
        set => ChangeMesh(ref _top, value);
    }
    public Color Bottom
    {
        get => _bottom;
        set => ChangeMesh(ref _bottom, value);
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        (float low, float high) = (float.MaxValue, float.MinValue);
        foreach (ref UIVertex vertex in mesh.Vertices)
            (low, high) = (MathF.Min(low, vertex.Position.Y), MathF.Max(high, vertex.Position.Y));
        // With Y running from 0 to 20, a vertex at 5 is multiplied by the colour a quarter of the
        // way from bottom to top.
        foreach (ref UIVertex vertex in mesh.Vertices)
            vertex.Color =
                (Color)vertex.Color * Color.Lerp(_bottom, _top, Maths.InverseLerp(low, high, vertex.Position.Y));
    }
}
