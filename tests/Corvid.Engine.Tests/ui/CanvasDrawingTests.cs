/*
 * Checks which draw calls a tree of graphics becomes and which points the graphics can be hit at.
 * Tests build the tree under the fixture's Root, then call Draws, which updates the canvases and
 * returns the sorted draw calls. CanvasStatistics keeps running counts, so a test reads them
 * before and after a step and compares.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class CanvasDrawingTests : CanvasFixture
{
    private static readonly Vector2 Inside = new(50, 50);

    [Fact]
    public void SpritesGlyphsAndColourShareADrawAndMovingRebuildsNothing()
    {
        Sprite sprite = NewSprite();
        Add<Image>();
        var bar = Add<Image>();
        bar.Sprite = sprite;
        Add<Text>(parent: bar).Content = "名字";
        Add<Image>().Sprite = sprite;
        Assert.Equal(sprite.Texture, Assert.Single(Draws()).MainTexture);

        (long rebuilds, long merges) = (CanvasStatistics.MeshRebuilds, CanvasStatistics.Merges);
        Draws();
        Assert.Equal(merges, CanvasStatistics.Merges);

        // The right edge goes from 100 to 400. Vertices 0 to 7 belong to the two images before the
        // text, so vertex 8 is the first glyph's; it fades with its parent's group, and 0.2 of 255
        // is 51.
        bar.RectTransform.AnchoredPosition = new Vector2(300, 0);
        bar.GameObject.AddComponent<CanvasGroup>().Alpha = 0.2f;
        Mesh mesh = Draws()[0].Mesh;
        Assert.Equal((400f, 51), (mesh.Bounds.Max.X, mesh.Colors[8].A));
        Assert.Equal(rebuilds, CanvasStatistics.MeshRebuilds);

        // NewSprite makes a new texture per call, so this image can't join the first draw.
        Add<Image>().Sprite = NewSprite();
        Assert.Equal(2, Draws().Length);
    }

    [Fact]
    public void AMoveOrFadeGivesTheMeshThatAWholeMergeWould()
    {
        var plate = Add<Image>(10, 10, 80, 20);
        plate.Sprite = NewSprite(border: 4f);
        Add<Text>(parent: plate).Content = "狼 12";
        // The image starts at x = 180 but its mask at 200, so its left side is cut off.
        var clipped = Add<Image>(-20, 0, 100, 100, Add<RectMask>(200, 200, 50, 50));
        var still = Add<Image>(600, 300);
        Draws();

        plate.RectTransform.AnchoredPosition = new Vector2(333.5f, 120f);
        plate.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        still.Tint = new Color(1f, 0f, 0f, 1f);
        // ToArray copies the data, so the later merge can't alter what it is compared with.
        Mesh mesh = Assert.Single(Draws()).Mesh;
        (Vector3[] positions, Color32[] colors) = (mesh.Vertices.ToArray(), mesh.Colors.ToArray());

        // A graphic more and then one less makes the canvas merge everything anew.
        var extra = Add<Image>(900, 0);
        Draws();
        EngineObject.DestroyImmediate(extra.GameObject);
        mesh = Assert.Single(Draws()).Mesh;
        Assert.Equal(positions, mesh.Vertices.ToArray());
        Assert.Equal(colors, mesh.Colors.ToArray());
        Assert.Equal((Color32)new Color(1f, 0f, 0f, 1f), colors[^1]);

        // A clipped graphic that moves is cut again by its mask: its left edge now starts inside it.
        clipped.RectTransform.AnchoredPosition = new Vector2(30f, 0f);
        Vector3[] moved = Assert.Single(Draws()).Mesh.Vertices.ToArray();
        Assert.Contains(moved, corner => (corner.X, corner.Y) == (230f, 200f));
        Assert.DoesNotContain(moved, corner => (corner.X, corner.Y) == (200f, 200f));
    }

    [Fact]
    public void DepthAndRegistryFollowTheTree()
    {
        (Image first, Image second) = (Add<Image>(), Add<Image>());
        var child = Add<Image>(parent: first);
        Assert.Equal((0, 1, 2), (first.Depth, child.Depth, second.Depth));

        first.Transform.SetAsLastSibling();
        Assert.Equal((0, 1, 2), (second.Depth, first.Depth, child.Depth));

        // The nested canvas takes over its own object and those below it. While it is disabled
        // only the 4 vertices of second are drawn, and destroying it gives the graphics back to
        // Root in tree order.
        var nested = first.GameObject.AddComponent<Canvas>();
        Assert.Equal([first, child], nested.Graphics);
        nested.Enabled = false;
        Assert.Equal(-1, child.Depth);
        Assert.Equal(4, Draws()[0].Mesh.VertexCount);

        EngineObject.DestroyImmediate(nested);
        Assert.Equal([second, first, child], Root.Graphics);
    }

    [Fact]
    public void OverriddenSortingReordersAndEscapesMasks()
    {
        var above = Add<Image>(parent: Add<RectMask>(width: 10, height: 10));
        above.Sprite = NewSprite();
        Add<Image>().Sprite = NewSprite();
        Assert.False(above.HitTest(Inside, null));

        // The 10 by 10 mask kept (50, 50) out of reach. Sorting on its own frees the image from
        // that mask, so it is drawn 100 wide, and after the image that follows it in the tree.
        var canvas = above.GameObject.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, 1);
        Assert.Equal((above.MainTexture, 100f), (Draws()[1].MainTexture, Draws()[1].Mesh.Bounds.Max.X));
        Assert.True(above.HitTest(Inside, null));
    }

    [Fact]
    public void OnlyTheRightCameraDrawsACanvas()
    {
        (Camera own, Camera other) = (new GameObject().AddComponent<Camera>(), new GameObject().AddComponent<Camera>());
        Add<Image>();
        (Root.Mode, Root.Camera, Root.GameObject.Layer) = (CanvasMode.Camera, own, Layers.UI);
        Assert.Equal((0, 1, 0), (Draws().Length, Draws(own).Length, Draws(other).Length));

        (Root.Mode, own.CullingMask) = (CanvasMode.World, 1);
        // A world canvas isn't tied to its camera: other draws it, while the culling mask of own
        // leaves out the UI layer.
        Assert.Equal((0, 0, 1), (Draws().Length, Draws(own).Length, Draws(other).Length));
    }

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(1, 1, 0, true)]
    public void OnlyAScaleWithAreaDrawsAndHits(float x, float y, float z, bool shown)
    {
        var image = Add<Image>(parent: Add<RectTransform>());
        // The rectangle lies in the x-y plane, so a z scale of 0 takes no area away, but a 0 in x
        // or y does.
        image.Transform.Parent!.LocalScale = new Vector3(x, y, z);
        Assert.Equal((shown, shown), (Draws().Length == 1, image.HitTest(Inside, null)));
    }

    [Fact]
    public void NestedRectangleMasksCutGeometryAndGroupsBlockHits()
    {
        var outer = Add<RectMask>(20, 0, 100, 60);
        var image = Add<Image>(-50, -50, 500, 500, Add<RectMask>(0, 30, 200, 200, outer));
        Add<Image>(900, 0, parent: outer).Sprite = NewSprite();
        // The outer mask spans 20 to 120 by 0 to 60 and the inner one 20 to 220 by 30 to 230,
        // which leaves 20 to 120 by 30 to 60. The image at 900 is cut away whole, so its texture
        // adds no draw.
        Bounds drawn = Assert.Single(Draws()).Mesh.Bounds;
        Near.Equal(new Vector2(20, 30), drawn.Min);
        Near.Equal(new Vector2(120, 60), drawn.Max);
        Assert.Equal((true, false), (image.HitTest(Inside, null), image.HitTest(new Vector2(50, 70), null)));

        outer.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.False(image.HitTest(Inside, null));
        image.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Assert.True(image.HitTest(Inside, null));
    }

    [Fact]
    public void AnImageMaskWritesTheStencilAndTakesItBack()
    {
        var shape = Add<Image>();
        shape.Sprite = NewSprite();
        shape.GameObject.AddComponent<Mask>().ShowGraphic = false;
        Add<Image>(parent: shape);
        Add<Image>();
        // The mask raises the stencil from 0 to 1, its child draws only where it finds 1, and a
        // second mask draw lowers it again, so the last image needs no test. With ShowGraphic off,
        // neither mask draw writes colour.
        Assert.Equal(
            [
                (new(Comparison.Equal, 0, StencilAction.Increment), true),
                (new(Comparison.Equal, 1), false),
                (new StencilState(Comparison.Equal, 1, StencilAction.Decrement), true),
                (null, false),
            ],
            Draws().Select(draw => (draw.Stencil, draw.ColorMask == ColorChannels.None))
        );
    }
}
