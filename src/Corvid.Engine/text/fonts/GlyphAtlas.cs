using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>
/// The one texture that holds the glyphs of all outline fonts, packed on shelves. It doubles when it is full, and at
/// its largest it starts afresh; either way every text builds its mesh again.
/// </summary>
internal static class GlyphAtlas
{
    private const int FirstSize = 512;
    private const int LargestSize = 4096;

    // Clear texels around each glyph, so that neither filtering nor an outline shader picks up its neighbours.
    private const int Gap = 2;

    private static readonly Dictionary<Key, (Rect Area, Vector2 Place)> Glyphs = [];
    private static readonly List<(int Y, int Height, int Used)> Shelves = [];
    private static Texture2D? s_texture;

    static GlyphAtlas() => Engine.Stopped += Drop;

    public static Texture2D Texture =>
        s_texture.IsAlive()
            ? s_texture
            : s_texture = new Texture2D(FirstSize, FirstSize, TextureFormat.Alpha8) { Name = "Glyphs" };

    /// <summary>Changes when the texture coordinates that were handed out no longer hold.</summary>
    public static int Version { get; private set; }

    public static bool TryGet(Key key, out Glyph glyph)
    {
        bool found = Glyphs.TryGetValue(key, out (Rect Area, Vector2 Place) entry);
        glyph = new Glyph(entry.Area, new Rect(entry.Place / Texture.Width, entry.Area.Size / Texture.Width));
        return found;
    }

    /// <summary>Takes a glyph's area in pixels and its coverage, in rows from the top down.</summary>
    public static Glyph Add(Key key, Rect area, ReadOnlySpan<byte> coverage)
    {
        (int width, int height) = ((int)area.Width, (int)area.Height);
        (int x, int y) = coverage.IsEmpty ? default : Allocate(width + Gap, height + Gap);
        for (int row = 0; row < height; row++)
            Texture.Write(
                new PixelRect(x, y + height - 1 - row, width, 1),
                coverage.Slice(row * (coverage.Length / height), width)
            );

        Glyphs[key] = (area, new Vector2(x, y));
        TryGet(key, out Glyph glyph);
        return glyph;
    }

    private static (int X, int Y) Allocate(int width, int height)
    {
        int shelfHeight = (height + 3) & ~3;
        for (int index = 0; ; index++)
        {
            if (index == Shelves.Count)
            {
                int top = Shelves is [.., var last] ? last.Y + last.Height : Gap;
                if (top + shelfHeight > Texture.Height)
                {
                    MakeRoom();
                    return Allocate(width, height);
                }
                Shelves.Add((top, shelfHeight, Gap));
            }

            (int y, int each, int used) = Shelves[index];
            if (each == shelfHeight && used + width <= Texture.Width)
            {
                Shelves[index] = (y, each, used + width);
                return (used, y);
            }
        }
    }

    private static void MakeRoom()
    {
        int size = Math.Min(Texture.Width * 2, LargestSize);
        if (size == Texture.Width)
        {
            Glyphs.Clear();
            Shelves.Clear();
            Texture.Write(new PixelRect(0, 0, size, size), new byte[size * size]);
        }
        else
        {
            Texture.Resize(size, size);
        }

        Version++;
        foreach (Graphic graphic in GameObject.FindAllOfType<Graphic>())
        {
            if (graphic.MainTexture == Texture)
                graphic.SetVerticesDirty();
        }
    }

    private static void Drop()
    {
        Glyphs.Clear();
        Shelves.Clear();
        EngineObject.DestroyImmediate(s_texture);
        Version++;
    }

    public readonly record struct Key(int Font, int Character, int PixelSize, FontStyle Style);
}
