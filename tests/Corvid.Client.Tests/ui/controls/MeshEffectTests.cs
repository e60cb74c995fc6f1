/*
 * Checks two effects that rewrite a graphic's mesh: a colour gradient and a text outline. The
 * tests call ModifyMesh directly on a small mesh of two quads, so nothing has to be drawn, and
 * then read the vertices back. Gradient results are reduced to one colour for each x position; the
 * outline's are compared vertex by vertex, since it packs its settings into the normal, tangent
 * and second texture coordinate.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class MeshEffectTests : ControlTest
{
    // Two quads side by side, from x 0 to 100, so that four vertices lie at 50.
    private static MeshBuilder TwoQuads(Color32 color)
    {
        var mesh = new MeshBuilder();
        mesh.AddQuad(new Rect(0f, 0f, 50f, 20f), new Rect(0.1f, 0.2f, 0.2f, 0.2f), color);
        mesh.AddQuad(new Rect(50f, 0f, 50f, 20f), new Rect(0.5f, 0.5f, 0.25f, 0.25f), color);
        return mesh;
    }

    private static string ColoursByX(MeshBuilder mesh)
    {
        // Sorted by x, so the string reads from left to right. Vertices that share an x overwrite
        // one another, leaving three entries for the two quads; alpha is not compared.
        var seen = new SortedDictionary<float, string>();
        foreach (UIVertex vertex in mesh.Vertices)
            seen[vertex.Position.X] = $"{vertex.Color.R},{vertex.Color.G},{vertex.Color.B}";
        return string.Join(" ", seen.Values);
    }

    [Theory]
    [InlineData(0f, "Override", "255,0,0 128,0,128 0,0,255")]
    [InlineData(0.5f, "Override", "255,0,0 255,0,0 128,0,128")]
    [InlineData(0f, "Multiply", "255,0,0 128,0,128 0,0,255")]
    public void AGradientRunsAcrossTheGraphicFromItsFirstColourToItsLast(float offset, string blend, string expected)
    {
        var image = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        // The helper adds the gradient component if the object has none, which is why Require
        // finds it on the next line.
        Lua.UIHelper.SetGradientColor(image.GameObject, ["#FF0000", "#0000FF"], offset);
        var gradient = image.Require<CSGUIGradient>();
        gradient._blend = Enum.Parse<CSGUIGradient.BlendType>(blend);
        MeshBuilder mesh = TwoQuads(new Color32(255, 255, 255, 255));
        // The offset is taken from a vertex's place before the colour is looked up. With 0.5, x 50
        // gives 0.5 - 0.5 = 0, still red, and x 100 gives 0.5, the even mix.
        gradient.ModifyMesh(mesh);
        // Half of 255 is 127.5, so either rounding is accepted by reading 127 as 128.
        Assert.Equal(expected, ColoursByX(mesh).Replace("127", "128"));
    }

    [Fact]
    public void WhiteKeysMultipliedLeaveTheColoursAndTheSameCountKeepsTheKeys()
    {
        var image = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        Lua.UIHelper.SetGradientColor(image.GameObject, ["#FFFFFF", "#FFFFFF", "#FFFFFF"], 0f);
        var gradient = image.Require<CSGUIGradient>();
        gradient._blend = CSGUIGradient.BlendType.Multiply;
        CSGUIGradient.ColorKey[] keys = gradient.mColors;
        gradient.SetGradientColorCount(3);
        // Asking for the count already in place must keep the same array, and with it the evenly
        // spread times 0, 0.5 and 1.
        Assert.Same(keys, gradient.mColors);
        Assert.Equal([0f, 0.5f, 1f], keys.Select(key => key.time));

        MeshBuilder mesh = TwoQuads(new Color32(40, 90, 200, 255));
        gradient.ModifyMesh(mesh);
        // Multiplying by white is multiplying by one, so the quads keep their own colour.
        Assert.Equal("40,90,200 40,90,200 40,90,200", ColoursByX(mesh));
    }

    [Fact]
    public void ColoursBeyondTheKeyCountAreLeftOutAndASingleColourFillsTheGraphic()
    {
        var image = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        Lua.UIHelper.SetGradientColor(image.GameObject, ["#00FF00"], 0f);
        var gradient = image.Require<CSGUIGradient>();
        MeshBuilder mesh = TwoQuads(new Color32(255, 255, 255, 255));
        gradient.ModifyMesh(mesh);
        Assert.Equal("0,255,0 0,255,0 0,255,0", ColoursByX(mesh));

        gradient.SetGradientColorCount(2);
        // Three colours for two keys: green is dropped, and the mesh runs from red to blue as if
        // it had not been given.
        gradient.SetGradientColor(["#FF0000", "#0000FF", "#00FF00"]);
        mesh = TwoQuads(new Color32(255, 255, 255, 255));
        gradient.ModifyMesh(mesh);
        Assert.Equal("255,0,0 128,0,128 0,0,255", ColoursByX(mesh).Replace("127", "128"));
    }

    [Fact]
    public void AnOutlineHandsEachGlyphItsTextureRectangleGlowAndSize()
    {
        var text = Make<Text>("""{ "RectTransform": {}, "Text": {} }""");
        var outline = text.GameObject.AddComponent<TextMeshOutline>();
        (outline.m_SizeX, outline.m_SizeY, outline.m_GlowColor) = (2f, 3f, new Color(0.25f, 0.5f, 0.75f, 0.1f));
        MeshBuilder mesh = TwoQuads(new Color32(1, 2, 3, 4));
        outline.ModifyMesh(mesh);

        // Six vertices for each quad, two triangles of three, so indices 0 to 5 belong to the
        // first quad and 6 starts the second.
        Assert.Equal(12, mesh.VertexCount);
        foreach (UIVertex vertex in mesh.Vertices[..6])
            Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), vertex.Tangent, new Vector4Tolerance());
        foreach (UIVertex vertex in mesh.Vertices)
        {
            // The normal carries the glow's red, green and blue; its alpha of 0.1 is not among
            // them.
            Assert.Equal(new Vector3(0.25f, 0.5f, 0.75f), vertex.Normal);
            Assert.Equal(new Vector2(2f, 3f), vertex.Uv1);
            Assert.Equal(new Color32(1, 2, 3, 4), vertex.Color);
        }
        // The tangent holds the lower and upper corners of the quad's texture rectangle: 0.5 +
        // 0.25 = 0.75 both ways.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.75f, 0.75f), mesh.Vertices[6].Tangent, new Vector4Tolerance());
    }

    private sealed class Vector4Tolerance : IEqualityComparer<Vector4>
    {
        /// <summary>
        /// Adds up the four differences, because a corner computed as start plus size may miss the
        /// literal by a rounding error.
        /// </summary>
        public bool Equals(Vector4 x, Vector4 y) =>
            MathF.Abs(x.X - y.X) + MathF.Abs(x.Y - y.Y) + MathF.Abs(x.Z - y.Z) + MathF.Abs(x.W - y.W) < 1e-5f;

        /// <summary>
        /// Values that count as equal must share a hash, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector4 obj) => 0;
    }
}
