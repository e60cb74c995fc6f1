/*
 * Checks the geometry that an image builds for its kinds, fills, borders and effects, and how its
 * sprites decide size and hits. Most checks read the image's own mesh, which is brought up to date
 * by Canvas.UpdateAll, called directly or through Draws.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class ImageTests : CanvasFixture
{
    [Fact]
    public void AQuadDrawnForTheFirstTimeMakesNoGarbage()
    {
        var mesh = new MeshBuilder();
        // The first call takes any one-time allocation on itself, and fresh is constructed before
        // the count starts, so only the quad's own cost is measured.
        mesh.AddQuad(new Rect(0f, 0f, 1f, 1f), new Rect(0f, 0f, 1f, 1f), new Color32(255, 255, 255, 255));
        var fresh = new MeshBuilder();
        long before = GC.GetAllocatedBytesForCurrentThread();
        fresh.AddQuad(new Rect(0f, 0f, 10f, 5f), new Rect(0f, 0f, 1f, 1f), new Color32(255, 0, 0, 255));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((4, 6), (fresh.VertexCount, fresh.Indices.Length));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 3000, 70, 0, 100, 100)]
    [InlineData(FillMethod.Vertical, 0, true, 0.3f, 3000, 0, 0, 100, 30)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 2500, 50, 50, 100, 100)]
    [InlineData(FillMethod.Radial360, 0, false, 0.375f, 3750, 50, 0, 100, 100)]
    [InlineData(FillMethod.Radial180, 1, true, 0.5f, 5000, 0, 50, 100, 100)]
    [InlineData(FillMethod.Radial90, 3, true, 0.5f, 5000, 0, 0, 100, 100)]
    public void FillsCoverTheirShare(
        FillMethod method,
        int origin,
        bool clockwise,
        float amount,
        float area,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        var image = Add<Image>();
        (image.Kind, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount) = (
            ImageKind.Filled,
            method,
            origin,
            clockwise,
            amount
        );
        Bounds drawn = Draws()[0].Mesh.Bounds;
        // Bounds alone don't prove a share: Radial90 at 0.5 spans the whole square but covers
        // half. Counterclockwise from the bottom centre, 0.375 takes the lower right quarter
        // (2500) and half of the upper right one (1250), so 3750.
        Near.Equal(area, Area(image.Mesh), 0.1f);
        Near.Equal(new Vector2(left, bottom), drawn.Min, 0.01f);
        Near.Equal(new Vector2(right, top), drawn.Max, 0.01f);
    }

    [Theory]
    [InlineData(ImageKind.Sliced, 100, true, 9, 10_000)]
    [InlineData(ImageKind.Sliced, 100, false, 8, 10_000 - 84 * 84)]
    [InlineData(ImageKind.Sliced, 10, true, 4, 100)]
    [InlineData(ImageKind.Tiled, 56, true, 25, 56 * 56)]
    public void BordersKeepTheirSizeWhileTheyFit(ImageKind kind, float size, bool center, int quads, float area)
    {
        var image = Add<Image>(width: size, height: size);
        (image.Sprite, image.Kind, image.FillCenter) = (NewSprite(border: 8), kind, center);
        Canvas.UpdateAll();
        // At size 10 two borders of 8 don't fit, so four corners of 5 by 5 fill it. Tiled at 56,
        // the 40 between the borders takes tiles of 16, the third one cut: 3 tiles and 2 borders
        // make 5 a side, so 25 quads.
        Assert.Equal((quads * 4, area), (image.Mesh.VertexCount, Area(image.Mesh)));
        // A border of 8 in a texture of 32 ends at 0.25, even where the corner is drawn smaller.
        Assert.Equal(new Vector2(0.25f, 0.25f), image.Mesh.Vertices[1].Uv0);
    }

    [Fact]
    public void TheOverrideSpriteGivesSizeAndAlphaHits()
    {
        var image = Add<Image>();
        (image.Sprite, image.OverrideSprite, image.AlphaHitThreshold) = (NewSprite(), NewSprite(2), 0.5f);
        ((Texture2D)image.MainTexture!).SetPixel(1, 0, Color.White);
        // The override's texture is 2 by 2 with only its lower right pixel set opaque: (70, 20)
        // falls on that pixel, (70, 70) on the one above it.
        Assert.Equal(
            (true, false),
            (image.HitTest(new Vector2(70, 20), null), image.HitTest(new Vector2(70, 70), null))
        );

        image.OverrideSprite = null;
        image.SetNativeSize();
        Assert.Equal(new Vector2(32, 32), image.RectTransform.Rect.Size);
    }

    [Fact]
    public void EffectsRunInOrderAndOnlyWhileEnabled()
    {
        var image = Add<Image>();
        image.GameObject.AddComponent<VerticalGradient>();
        var outline = image.GameObject.AddComponent<Outline>();
        Canvas.UpdateAll();
        // The outline puts four tinted copies before the quad, so 5 times 4 vertices. The last
        // four are the image itself and still carry the gradient that ran first.
        Assert.Equal(20, image.Mesh.VertexCount);
        Near.Equal(outline.Color, image.Mesh.Vertices[0].Color);
        Near.Equal(Color.Black, image.Mesh.Vertices[19].Color);

        outline.Enabled = false;
        Canvas.UpdateAll();
        Assert.Equal(4, image.Mesh.VertexCount);
    }
}
