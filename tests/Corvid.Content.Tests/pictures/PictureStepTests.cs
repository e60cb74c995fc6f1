/*
 * Builds picture recipes and checks the pixels that come out, the sprites cut from a shared sheet,
 * and the places named in fault messages. A recipe under "installed" becomes a PNG that is decoded
 * straight from the folder, while one under "packages" becomes a package with a sheet and its
 * sprites. A faulty recipe makes TestContent.Fixture throw, with one fault to a line.
 */
using CorvidEngine.Rendering;
using SkiaSharp;

namespace Corvid.Content.Tests.Pictures;

public sealed class PictureStepTests : EngineTest
{
    /// <summary>
    /// Each row gives the layers of a 20 by 20 picture and two pixels, counted from the top left,
    /// with their colours as alpha, red, green, blue. The stroke of width 2 paints column 1 but not
    /// column 2, so it lies wholly inside the edge. The gradient runs downwards and blends only
    /// from row 8 to 12. The glow of size 0 is a hard copy of the 5 by 5 square, moved by 10 to
    /// cover 10 to 15.
    /// </summary>
    [Theory]
    [InlineData("""{ "fill": "red", "radius": 10 }""", 10, 10, "#ffff0000", 0, 0, "#00000000")]
    [InlineData("""{ "stroke": "blue", "width": 2 }""", 1, 10, "#ff0000ff", 2, 10, "#00000000")]
    [InlineData(
        """{ "fill": { "linear": ["red", "blue"], "stops": [0.4, 0.6] } }""",
        10,
        0,
        "#ffff0000",
        10,
        19,
        "#ff0000ff"
    )]
    [InlineData("""{ "path": "M0 0 H20 L0 20 Z" }""", 2, 2, "#ffffffff", 18, 18, "#00000000")]
    [InlineData(
        """{ "rect": [0, 0, 5, 5], "glow": "red", "glowSize": 0, "glowOffset": 10 }""",
        2,
        2,
        "#ffffffff",
        12,
        12,
        "#ffff0000"
    )]
    [InlineData("""{ "text": "■", "fill": "lime" }""", 10, 10, "#ff00ff00", 0, 0, "#00000000")]
    [InlineData("""{}, { "shape": "ellipse", "blend": "dstOut" }""", 0, 0, "#ffffffff", 10, 10, "#00000000")]
    public void LayersPaintWhereTheRecipeSays(
        string layers,
        int x1,
        int y1,
        string first,
        int x2,
        int y2,
        string second
    )
    {
        BuildResult built = TestContent.Fixture(
            Folder,
            ("installed/a.picture.json", $$"""{ "size": 20, "layers": [{{layers}}] }""")
        );
        using SKBitmap picture = SKBitmap.Decode(Path.Combine(built.InstalledFolder, "a.png"));
        Assert.Equal((first, second), (picture.GetPixel(x1, y1).ToString(), picture.GetPixel(x2, y2).ToString()));
    }

    [Fact]
    public void EachSpriteOfASheetLiesOnItsOwnPixels()
    {
        const string Recipe = """
            { "texture": { "Filter": "Point" }, "sprites": {
              "red": { "size": [30, 10], "border": [1, 2, 3, 4], "pivot": [0, 1], "layers": [{ "fill": "red" }] },
              "blue": { "size": [20, 40], "layers": [{ "fill": "blue" }] },
              "lime": { "size": 25, "layers": [{ "fill": "lime" }] } } }
            """;
        BuildResult built = TestContent.Fixture(Folder, ("packages/icons.picture.json", Recipe));
        byte[] package = File.ReadAllBytes(Path.Combine(built.CdnFolder, "Linux/icons.ab"));
        // If the package does not load, the list is empty and the comparison of names below fails.
        Sprite[] sprites = ResourcePackage.LoadFromBytes(package)?.LoadAll<Sprite>() ?? [];
        using SKBitmap sheet = SKBitmap.Decode(new PackageArchive(package).Read("icons.png"));

        Assert.Equal(["red", "blue", "lime"], sprites.Select(sprite => sprite.Name));
        // The recipe gives the pivot as parts of the size and the sprite holds it in pixels: 0, 1
        // of 30 by 10 is 0, 10.
        Assert.Equal(
            (new Vector2(0, 10), new Vector4(1, 2, 3, 4), FilterMode.Point),
            (sprites[0].Pivot, sprites[0].Border, sprites[0].Texture.Filter)
        );
        // A sprite's Rect counts rows from the bottom and the bitmap from the top. The sprite's
        // lowest row is therefore Height - Y - 1, and Height - Y is the row just below it; in the
        // same way Height - YMax - 1 is the row just above its top.
        foreach (
            (Rect rect, SKColor color) in sprites
                .Select(sprite => sprite.Rect)
                .Zip([SKColors.Red, SKColors.Blue, SKColors.Lime])
        )
        {
            // One pixel outside the corners is still the sprite's gutter.
            Assert.Equal(color, sheet.GetPixel((int)rect.X - 1, sheet.Height - (int)rect.Y));
            Assert.Equal(color, sheet.GetPixel((int)rect.XMax, sheet.Height - (int)rect.YMax - 1));
        }
    }

    [Fact]
    public void EveryFaultOfARecipeIsReportedWithItsPlace()
    {
        // Holds five mistakes at once, since the build must go on after the first and name them
        // all.
        const string Recipe =
            """{ "size": 9000, "layers": [{ "shape": "blob", "fill": { "linear": ["red"] } }, { "path": "oops" }], "color": 1 }""";
        string faults = Assert
            .Throws<AssetException>(() => TestContent.Fixture(Folder, ("installed/a.picture.json", Recipe)))
            .Message;
        // A line reads "file: place: what is wrong", so the second part is the place. A fault of a
        // whole layer names just the layer, as with the bad path, and an unknown member is named
        // itself.
        Assert.Equal(
            ["size", "layers[0].shape", "layers[0].fill", "layers[1]", "color"],
            faults.Split('\n').Select(fault => fault.Split(": ")[1])
        );
    }
}
