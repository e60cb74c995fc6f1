using SkiaSharp;

namespace Corvid.Content.Tests.Pictures;

public sealed class PictureStepTests : EngineTest
{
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
    public void EveryFaultOfARecipeIsReportedWithItsPlace()
    {
        const string Recipe =
            """{ "size": 9000, "layers": [{ "shape": "blob", "fill": { "linear": ["red"] } }, { "path": "oops" }], "color": 1 }""";
        string faults = Assert
            .Throws<AssetException>(() => TestContent.Fixture(Folder, ("installed/a.picture.json", Recipe)))
            .Message;
        Assert.Equal(
            ["size", "layers[0].shape", "layers[0].fill", "layers[1]", "color"],
            faults.Split('\n').Select(fault => fault.Split(": ")[1])
        );
    }
}
