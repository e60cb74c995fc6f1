using CorvidEngine.UI;

// Finds the images and links in the finished mesh, and underlines the links.
public partial class LinkImageText
{
    private const string Stroke = "一";
    private const float UnderlineShare = 0.2f;

    private static readonly TextGenerator s_strokeGenerator = new();
    private static readonly MeshBuilder s_stroke = new();

    /// <summary>The step from one stroke of an underline to the next, as a share of a stroke's width.</summary>
    public float bias = 0.8f;

    private readonly UIVertex[] m_TempVerts = new UIVertex[QuadCorners];

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        // A new glyph may move the others in the atlas, so the stroke is asked for before the text and again after it.
        if (m_HrefInfos.Count > 0)
            s_strokeGenerator.Generate(Stroke, Settings, s_stroke);
        base.OnBuildMesh(mesh);
        PlaceImages(mesh.Vertices);
        if (m_HrefInfos.Count == 0)
            return;

        foreach (HrefInfo link in m_HrefInfos)
            MeasureBoxes(link, mesh.Vertices);
        s_strokeGenerator.Generate(Stroke, Settings, s_stroke);
        float strokeWidth = s_strokeGenerator.PreferredWidth(Stroke, Settings);
        foreach (HrefInfo link in m_HrefInfos)
        {
            foreach (Rect box in link.boxes)
                Underline(mesh, box, link.color, strokeWidth);
        }
    }

    private static Rect BoundsOf(ReadOnlySpan<UIVertex> quad)
    {
        (Vector2 first, Vector2 opposite) = ((Vector2)quad[0].Position, (Vector2)quad[2].Position);
        return Rect.FromMinMax(Vector2.Min(first, opposite), Vector2.Max(first, opposite));
    }

    private static void MeasureBoxes(HrefInfo link, ReadOnlySpan<UIVertex> vertices)
    {
        link.boxes.Clear();
        if (link.val.Contains("notLink"))
            return;

        float previousLeft = float.PositiveInfinity;
        for (
            int first = link.startIndex;
            first < link.endIndex && first + QuadCorners <= vertices.Length;
            first += QuadCorners
        )
        {
            Rect glyph = BoundsOf(vertices[first..]);
            if (glyph.X < previousLeft)
                link.boxes.Add(glyph);
            else
                link.boxes[^1] = Rect.FromMinMax(
                    Vector2.Min(link.boxes[^1].Min, glyph.Min),
                    Vector2.Max(link.boxes[^1].Max, glyph.Max)
                );
            previousLeft = glyph.X;
        }
    }

    /// <summary>An image whose placeholder has been cut off stays where it was.</summary>
    private void PlaceImages(Span<UIVertex> vertices)
    {
        for (int index = 0; index < m_ImagesVertexIndex.Count && m_ImagesVertexIndex[index] < vertices.Length; index++)
        {
            Span<UIVertex> placeholder = vertices.Slice(m_ImagesVertexIndex[index] + 1 - QuadCorners, QuadCorners);
            RectTransform image = m_ImagesPool[index].rectTransform;
            image.LocalPosition =
                BoundsOf(placeholder).Min
                + new Vector2(image.Rect.Width * ImageAlign.X, image.Rect.Height * ImageAlign.Y);
            placeholder.Fill(placeholder[0]);
        }
    }

    private void Underline(MeshBuilder mesh, Rect box, Color color, float strokeWidth)
    {
        if (s_stroke.VertexCount < QuadCorners || strokeWidth <= 0f)
            return;

        float whole = MathF.Round(box.Width / strokeWidth);
        float count = whole + MathF.Round((box.Width - strokeWidth * bias * whole) / strokeWidth);
        float top = box.Y + UnderlineShare * FontSize;
        for (int index = 0; index < count; index++)
        {
            // The stroke's own texture, stretched over a band along the bottom of the box.
            s_stroke.Vertices[..QuadCorners].CopyTo(m_TempVerts);
            float left = box.X + strokeWidth * index * bias;
            m_TempVerts[0].Position = new Vector2(left, top);
            m_TempVerts[1].Position = new Vector2(left + strokeWidth, top);
            m_TempVerts[2].Position = new Vector2(left + strokeWidth, box.Y);
            m_TempVerts[3].Position = new Vector2(left, box.Y);
            foreach (ref UIVertex corner in m_TempVerts.AsSpan())
                corner.Color = color;
            mesh.AddPolygon(m_TempVerts);
        }
    }
}
