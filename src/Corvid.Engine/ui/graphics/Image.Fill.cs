/*
 * Builds the mesh of a partly filled image. AddFill makes a quad or, through AddSector, a pie
 * slice inside the unit square, then maps the new vertices to the drawn area and the sprite's
 * texture coordinates. Both mappings use the same share, so the picture is uncovered rather than
 * squashed.
 */
namespace CorvidEngine.UI;

public partial class Image
{
    /// <summary>
    /// Clockwise from the bottom left, the order in which the fill origins of Radial90 are
    /// numbered.
    /// </summary>
    private static readonly Vector2[] Corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    // The shape is cut from the unit square, and stretched over the area afterwards.
    private void AddFill(MeshBuilder mesh, Rect area, Rect uv)
    {
        if (_fillAmount <= 0f)
            return;

        int first = mesh.VertexCount;
        // Origin 1 grows from the far end: an amount of 0.25 covers 0.75 to 1.
        float start = _fillOrigin == 1 ? 1f - _fillAmount : 0f;
        if (_fillMethod == FillMethod.Horizontal)
            mesh.AddQuad(new Rect(start, 0f, _fillAmount, 1f), default, Color);
        else if (_fillMethod == FillMethod.Vertical)
            mesh.AddQuad(new Rect(0f, start, 1f, _fillAmount), default, Color);
        else
            AddSector(mesh);

        foreach (ref UIVertex vertex in mesh.Vertices[first..])
        {
            var share = (Vector2)vertex.Position;
            vertex.Position = area.Min + Vector2.Scale(area.Size, share);
            vertex.Uv0 = uv.Min + Vector2.Scale(uv.Size, share);
        }
    }

    private void AddSector(MeshBuilder mesh)
    {
        // Angles run clockwise from straight up.
        int origin = _fillOrigin & 3;
        (Vector2 hub, float start, float span) = _fillMethod switch
        {
            FillMethod.Radial90 => (Corners[origin], 90f * origin, 90f),
            FillMethod.Radial180 => ((Corners[origin] + Corners[(origin + 3) % 4]) * 0.5f, 90f * origin - 90f, 180f),
            _ => (new Vector2(0.5f, 0.5f), 180f - 90f * origin, 360f),
        };
        float sweep = span * _fillAmount;
        // Moves the slice to the far end of the span, from where it grows backwards.
        if (!_fillClockwise)
            start += span - sweep;

        Span<UIVertex> square = stackalloc UIVertex[4];
        for (int corner = 0; corner < 4; corner++)
            square[corner] = new UIVertex(Corners[corner], Color, default);

        // Two planes bound a sector only while it is convex.
        for (float done = 0f; done < sweep; done += 90f)
        {
            // A sweep of 108 degrees gives pieces of 90 and 18. Each plane's normal is a quarter
            // turn from its edge, towards the piece.
            float end = start + MathF.Min(sweep, done + 90f);
            PolygonClipper.AddClipped(
                mesh,
                square,
                [new Plane(Heading(start + done + 90f), hub), new Plane(Heading(end - 90f), hub)]
            );
        }
    }

    /// <summary>
    /// SinPi and CosPi are exact at quarter turns, so those edges lie exactly along the axes.
    /// </summary>
    private static Vector2 Heading(float degrees) => new(float.SinPi(degrees / 180f), float.CosPi(degrees / 180f));
}
