/*
 * Checks how text becomes lines and quads: markup, line breaks, preferred sizes, carets, and the
 * atlas or bitmap behind the glyphs. Show adds a text of size 20 and updates the canvas, after
 * which its Mesh and Layout can be read. An ideograph at that size is 20 wide, and many of the
 * expected numbers rest on this. A visible unit takes four vertices, so vertex counts tell how
 * many units were drawn.
 */
using System.Text;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class TextLayoutTests : CanvasFixture
{
    /// <summary>
    /// Blanks, tabs and line ends make no quad, but a no-break space does, and a surrogate pair
    /// makes two. A tag that is not understood or not closed is drawn as plain characters:
    /// "&lt;color=zz&gt;a&lt;/color&gt;" gives 10 + 1 + 8 = 19.
    /// </summary>
    [Theory]
    [InlineData("a b\tc\r\nd", 4)]
    [InlineData("a\u00A0b", 3)]
    [InlineData("\U0001F600", 2)]
    [InlineData("<b><i><size=30><color=#ff000080>a</color></size></i></b>", 1)]
    [InlineData("a<quad size=28 ani=smile />b", 3)]
    [InlineData("<b>a", 4)]
    [InlineData("a</i><", 6)]
    [InlineData("<color=zz>a</color>", 19)]
    [InlineData("<color=red><b>a</color>", 4)]
    [InlineData("<sprite=0>", 10)]
    public void ThereIsOneQuadForEachVisibleUnit(string content, int quads) =>
        Assert.Equal(quads * 4, Show(content).Mesh.VertexCount);

    /// <summary>
    /// Three ideographs take 60 of the 62 units. In the second row the comma may not start a line,
    /// so the character before it moves down with it. A word wider than the line is split, a blank
    /// stays at the end of its line, and a final line end opens an empty line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", "一二三|四五六|七")]
    [InlineData("一二三，四", "一二|三，四")]
    [InlineData("ab cd efg", "ab cd |efg")]
    [InlineData("ab\u00A0cdefg", "ab\u00A0|cdefg")]
    // A no-break space where the line is full stays at its end, as a blank does, rather than start the next.
    [InlineData("abcdef xy", "abcdef |xy")]
    [InlineData("abcdef\u00A0xy", "abcdef\u00A0|xy")]
    [InlineData("0000000", "00000|00")]
    [InlineData("a\n\nb\n", "a||b|")]
    public void LinesBreakWhereReadersExpect(string content, string lines)
    {
        TextGenerator layout = Show(content, width: 62).Layout;
        Assert.Equal(
            lines,
            string.Join(
                '|',
                Enumerable
                    .Range(0, layout.LineCount)
                    .Select(layout.GetLine)
                    .Select(line => content[line.Start..line.End])
            )
        );
    }

    [Fact]
    public void QuadsRunClockwiseFromTheTopLeftInNestedColours()
    {
        UIVertex[] vertices = Show(
            "<color=red>a<color=#00ff00>b</color>c</color>d<quad size=28 x/><quad size=99999 x/>"
        )
            .Mesh.Vertices.ToArray();
        // The first vertex of each quad stands for its colour. The c after the inner tag is red
        // again, and d has the default white.
        Assert.Equal<Color>(
            [Color.Red, Color.Green, Color.Red, Color.White],
            vertices.Chunk(4).Take(4).Select(quad => (Color)quad[0].Color)
        );
        // The four letters fill vertices 0 to 15, so the first quad tag starts at 16 and the
        // second at 20. Vertex 1 of a quad lies to the right of vertex 0, and vertex 3 below it.
        Near.Equal(new Vector2(28, 0), vertices[17].Position - vertices[16].Position);
        Near.Equal(new Vector2(0, -28), vertices[19].Position - vertices[16].Position);
        // The requested size of 99999 is held to 500.
        Near.Equal(500, vertices[21].Position.X - vertices[20].Position.X);
    }

    [Fact]
    public void SizesAreRightAtOnceAndCutOffTextEndsTheMesh()
    {
        Text text = Show("", width: 60);
        float line = text.PreferredHeight;
        text.GameObject.SetActive(false);
        text.Content = "一二三四五六七";
        // No canvas update has run and the object is inactive, yet the sizes must fit the new
        // content: 7 * 20 = 140 wide without wrapping, and three lines at a width of 60.
        Near.Equal(140, text.PreferredWidth);
        Near.Equal(3 * line, text.PreferredHeight);

        text.GameObject.SetActive(true);
        text.Truncate = true;
        text.RectTransform.SetSize(1, 2.5f * line);
        // The count is read before the update, which must then rebuild the mesh without another
        // layout. Two full lines fit into 2.5, which leaves 6 quads.
        long layouts = CanvasStatistics.TextLayouts;
        text.Color = Color.Red;
        Canvas.UpdateAll();
        Assert.Equal((6 * 4, layouts), (text.Mesh.VertexCount, CanvasStatistics.TextLayouts));
    }

    [Fact]
    public void CaretsAndPointsAgree()
    {
        TextGenerator layout = Show("一二三四\n五", width: 60).Layout;
        // The line end at index 4 belongs to the second line, and index 5 starts the third.
        Assert.Equal((40f, 1, 2), (layout.CaretAt(2).X, layout.LineOf(4), layout.LineOf(5)));
        // Index 6 is the caret behind the last character. The nudge of one unit to the right stays
        // far below half a glyph, so the same caret is still the nearest.
        for (int index = 0; index <= 6; index++)
            Assert.Equal(index, layout.IndexAt(layout.CaretAt(index).Center + Vector2.Right));
    }

    [Fact]
    public void GlyphsFollowTheAtlasAndTheWindow()
    {
        Root.GameObject.AddComponent<CanvasScaler>();
        Text text = Show("一");
        float texels = Texels();
        Assert.True(Coverage() > 100);

        Show($"<size=120>{string.Concat(Enumerable.Range(0x4E10, 60).Select(code => (char)code))}</size>");
        // The many large glyphs force the atlas to grow, and the mesh made earlier must get new
        // coordinates for it.
        Assert.True(text.MainTexture!.Width > 512);
        Assert.Equal(texels, Texels());
        Assert.True(Coverage() > 100);

        Screen.ReportSize(3840, 2160);
        Canvas.UpdateAll();
        Assert.InRange(Texels(), texels * 2.3f, texels * 3.2f);

        // Texture coordinates are fractions of the atlas, so they are multiplied by its width to
        // compare glyph sizes across atlases of different widths.
        float Texels() => (text.Mesh.Vertices[1].Uv0.X - text.Mesh.Vertices[0].Uv0.X) * text.MainTexture!.Width;

        int Coverage()
        {
            var atlas = (Texture2D)text.MainTexture!;
            // One width scales both axes, which relies on a square atlas.
            Vector2 corner = text.Mesh.Vertices[3].Uv0 * atlas.Width;
            // The summed alpha of a few texels inside the glyph's box shows that the coordinates
            // still point at ink.
            return Enumerable.Range(0, 4).Sum(row => atlas.GetPixel((int)corner.X + 8, (int)corner.Y + row).A);
        }
    }

    [Fact]
    public void BitmapFontsAndRichLabelsTakeTheirPicturesFromAssets()
    {
        byte[] font = Encoding.UTF8.GetBytes("""{ "Strip": "strip", "Characters": "0123", "Spacing": -2 }""");
        byte[] package = PackageArchive.Write(
            "fonts.ab",
            [("digits.font.json", font), ("strip.png", new Picture(32, 10).EncodePng())]
        );
        Text digits = Show("2x1");
        digits.Font = ResourcePackage.LoadFromBytes(package)!.Load<Font>("digits");
        Canvas.UpdateAll();
        // Four characters share the 32 wide strip, so a cell is 8 by 10 and is doubled at size 20.
        // Each digit advances (8 - 2) * 2 = 12, and the unknown x adds nothing. The 2 starts at 16
        // / 32 = 0.5.
        Assert.Equal((24f, new Vector2(0.5f, 1f)), (digits.PreferredWidth, digits.Mesh.Vertices[0].Uv0));
        // The digits must not draw, or the single draw expected below would be two.
        digits.Enabled = false;

        var label = Add<RichLabel>();
        label.Content = "a<sprite name=coin><sprite=0>";
        Sprite coin = NewSprite();
        coin.Name = "coin";
        RichLabelSettings.Current = new RichLabelSettings { Sprites = [coin] };
        // The letter and both sprites, one found by name and one by index, make three quads in one
        // draw.
        Assert.Equal((coin.Texture, 12), (Assert.Single(Draws()).MainTexture, label.Mesh.VertexCount));
    }

    private Text Show(string content, float width = 1000f)
    {
        var text = Add<Text>(width: width);
        (text.FontSize, text.Content) = (20, content);
        Canvas.UpdateAll();
        return text;
    }
}
