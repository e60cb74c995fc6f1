/*
 * Builds a canvas of texts, images, masks and a page-turning book in code, steps it for five
 * frames and compares single pixels of the screenshot with known colours. Play makes the canvas
 * and the disc sprite, passes them to the Add methods, then reads the picture. Parts are placed
 * through the generic Add, so the probe coordinates in Play follow from the numbers given there,
 * and whoever moves a part must move its probes too.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Journeys;

/// <summary>One of each thing that a canvas can draw, checked by its pixels.</summary>
public sealed class GraphicsJourney : Journey
{
    protected override void Play()
    {
        Launch(Folder.Root);
        Transform root = new GameObject("Canvas").AddComponent<CanvasScaler>().Transform;
        // This black sheet lies under the parts added after it, so a probe that meets only
        // transparent pixels reads black.
        Add<Image>(root, 0, 0, 1280, 720).Color = Color.Black;
        Sprite disc = MakeDisc();
        AddTexts(root, disc);
        AddImages(root, disc);
        AddMasks(root, disc);
        PageCurlBook book = AddBook(root);
        Add<RawImage>(root, 0, 0, 10, 10).Material = CanvasMaterials.Grab;
        book.Flip(FlipDirection.RightToLeft);
        Step(5);
        if (Screenshot("all") is not { } picture)
            return;

        Assert.NotNull(Shader.Globals.GetTexture(CanvasMaterials.BackgroundTexture));
        // Row 665 lies 15 pixels below the label's top edge (480 + 200 = 680), so it should cross
        // the first line of text.
        Assert.Contains(Enumerable.Range(40, 400), x => picture[x, 665].R > 200);
        (int X, int Y, Color Expected)[] facts =
        [
            (140, 395, Color.White),
            (42, 342, Color.Black),
            (530, 410, Color.White),
            (490, 410, Color.Black),
            (140, 160, Color.Red),
            (50, 70, Color.Black),
            (200, 160, Color.Green),
            (235, 205, Color.Black),
            (820, 270, Color.Yellow),
        ];
        // The nested masks show how a probe works: the green disc has radius 60 around (220, 160),
        // the red one radius 100 around (140, 160). Point (235, 205) is about 47 from the first
        // centre but 105 from the second, so the outer mask must cut the green away there.
        foreach ((int x, int y, Color expected) in facts)
            Near.Equal(expected, picture[x, y], 0.05f);
    }

    private static T Add<T>(Transform parent, float x, float y, float width, float height)
        where T : RectBehaviour
    {
        T made = new GameObject(typeof(T).Name).AddComponent<T>();
        made.Transform.SetParent(parent, keepWorldPose: false);
        // Offsets count from the parent's bottom left corner: the inner mask at (120, 40) under
        // the outer one at (40, 60) lands at (160, 100).
        made.RectTransform.SetAnchors(AnchorPreset.BottomLeft);
        made.RectTransform.Place(new Vector2(x, y), new Vector2(width, height));
        return made;
    }

    private static Sprite MakeDisc()
    {
        var picture = new Picture(64, 64);
        for (int index = 0; index < picture.Pixels.Length; index++)
        {
            float radius = new Vector2(index % 64 - 31.5f, index / 64 - 31.5f).Magnitude;
            // Alpha falls from 1 at radius 31 to 0 at radius 32, which smooths the rim; the
            // corners, about 44.5 from the centre, stay clear.
            picture.Pixels[index] = (radius > 27f ? Color.Cyan : Color.White) with { A = Maths.Clamp01(32f - radius) };
        }
        // A border of 30 on each side leaves a middle of 4 pixels to stretch when the sprite is
        // sliced.
        return new Sprite(new Texture2D(picture), new Rect(0, 0, 64, 64), Vector2.Zero, Vector4.One * 30f);
    }

    private static void AddTexts(Transform root, Sprite disc)
    {
        RichLabelSettings.Current = new RichLabelSettings { Sprites = [disc] };
        var label = Add<RichLabel>(root, 40, 480, 520, 200);
        label.FontSize = 24;
        label.Content =
            "欢迎来到<color=#ffcc00>渡鸦镇</color>，冒险者！铁匠铺正在收购<color=lime>精铁矿石</color>，每块 12 <sprite=0>。\n"
            + "<b>Bold 粗体</b> <i>italic 斜体</i> <size=40>large</size> <size=12>small print 小字也清楚</size> <broken>";

        var title = Add<Text>(root, 640, 560, 560, 100);
        (title.Content, title.FontSize, title.Alignment) = ("暴击 12345", 64, Alignment.Center);
        title.GameObject.AddComponent<VerticalGradient>().Bottom = Color.Yellow;
        var outline = title.GameObject.AddComponent<Outline>();
        (outline.Color, outline.Distance) = (Color.Red, new Vector2(2, 2));
    }

    private static void AddImages(Transform root, Sprite disc)
    {
        var sliced = Add<Image>(root, 40, 340, 200, 100);
        (sliced.Sprite, sliced.Kind) = (disc, ImageKind.Sliced);
        var tiled = Add<Image>(root, 270, 340, 160, 100);
        (tiled.Sprite, tiled.Kind) = (new Sprite(disc.Texture), ImageKind.Tiled);
        // The order is reversed, so the method with the highest value stands at x 460; two probes
        // in Play, 20 pixels either side of its centre, expect it filled on the right and empty on
        // the left.
        foreach ((int place, FillMethod method) in Enum.GetValues<FillMethod>().Reverse().Index())
        {
            var filled = Add<Image>(root, 460 + 130 * place, 340, 100, 100);
            (filled.Sprite, filled.Kind, filled.FillMethod, filled.FillOrigin, filled.FillAmount) = (
                disc,
                ImageKind.Filled,
                method,
                2,
                0.65f
            );
        }
    }

    private static void AddMasks(Transform root, Sprite disc)
    {
        Mask outer = AddMask(root, 40, 60, 200, Color.Red);
        AddMask(outer.Transform, 120, 40, 120, Color.Green);
        var window = Add<RectMask>(root, 360, 60, 220, 150);
        window.Transform.Rotate(new Vector3(0, 0, 15));
        Add<Image>(window.Transform, -50, -50, 400, 300).Color = Color.Blue;
        var text = Add<Text>(window.Transform, -15, 0, 260, 165);
        (text.FontSize, text.Content) = (28, string.Concat(Enumerable.Repeat("遮罩之外的文字看不见", 6)));

        Mask AddMask(Transform parent, float x, float y, float size, Color content)
        {
            var mask = Add<Mask>(parent, x, y, size, size);
            (mask.GameObject.AddComponent<Image>().Sprite, mask.ShowGraphic) = (disc, false);
            Add<Image>(mask.Transform, 0, 0, size, size).Color = content;
            return mask;
        }
    }

    private static PageCurlBook AddBook(Transform root)
    {
        // The tuples below run left to right, so both next pages are created before Left and Right
        // and come earlier among the book's children.
        var book = Add<PageCurlBook>(root, 800, 50, 400, 240);
        (book.Pages, book.CurrentPage) = (new Sprite?[6], 2);
        (book.LeftNext, book.RightNext) = (AddPage("1", Color.Yellow), AddPage("4", Color.Green));
        (book.Left, book.Right) = (AddPage("2", Color.Gray), AddPage("3", Color.White));
        book.Shadow = Add<Image>(book.Transform, 0, 0, 12, 0);
        book.Shadow.Color = Color.Black with { A = 0.3f };
        book.RectTransform.Pivot = Vector2.One / 2f;
        // Moving the pivot to the centre shifts the book by half its size; adding (200, 120) puts
        // it back where the yellow probe expects it.
        book.RectTransform.AnchoredPosition += book.RectTransform.Rect.Size / 2f;
        return book;

        Image AddPage(string number, Color color)
        {
            var page = Add<Image>(book.Transform, 0, 0, 0, 0);
            var text = Add<Text>(page.Transform, 0, 0, 200, 60);
            (page.Color, text.Content, text.Color, text.FontSize) = (
                color,
                $"{number} 页 {number} 页 {number}",
                Color.Black,
                44
            );
            return page;
        }
    }
}
