using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>A texture whose pixels are kept in main memory, in rows from the bottom up. A change shows in the next draw.</summary>
public sealed class Texture2D : Texture
{
    private static Texture2D? s_white,
        s_black,
        s_gray,
        s_clear,
        s_flatNormal;

    private byte[] _data;
    private PixelRect _changed;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32, bool mipmaps = false)
        : base(width, height)
    {
        Format = format;
        HasMipmaps = mipmaps;
        _data = new byte[width * height * BytesPerPixel];
    }

    public Texture2D(Picture picture, bool mipmaps = false)
        : this(picture.Width, picture.Height, TextureFormat.Rgba32, mipmaps) => SetPixels(picture.Pixels);

    public static Texture2D White => Plain(ref s_white, Color.White);
    public static Texture2D Black => Plain(ref s_black, Color.Black);
    public static Texture2D Gray => Plain(ref s_gray, Color.Gray);
    public static Texture2D Clear => Plain(ref s_clear, Color.Clear);
    public static Texture2D FlatNormal => Plain(ref s_flatNormal, new Color(0.5f, 0.5f, 1f));

    public TextureFormat Format { get; }
    public bool HasMipmaps { get; }
    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;
    public ReadOnlySpan<byte> Data => _data;

    /// <summary>Reads a PNG or JPEG file; null when the bytes are neither.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> file, bool mipmaps = false) =>
        Picture.Decode(file) is { } picture ? new Texture2D(picture, mipmaps) : null;

    /// <summary>A place beyond an edge gives the nearest pixel.</summary>
    public Color32 GetPixel(int x, int y)
    {
        int index = Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
        return Format == TextureFormat.Alpha8
            ? new Color32(255, 255, 255, _data[index])
            : MemoryMarshal.Cast<byte, Color32>(Data)[index];
    }

    /// <summary>A place beyond an edge is ignored.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < Width && (uint)y < Height)
            Write(
                new PixelRect(x, y, 1, 1),
                MemoryMarshal.AsBytes(new ReadOnlySpan<Color32>(in color))[^BytesPerPixel..]
            );
    }

    /// <summary>Replaces every pixel of an RGBA texture.</summary>
    public void SetPixels(ReadOnlySpan<Color32> pixels) =>
        Write(new PixelRect(0, 0, Width, Height), MemoryMarshal.AsBytes(pixels));

    /// <summary>Replaces a block with tightly packed rows, from the bottom up, in the texture's own format.</summary>
    public void Write(PixelRect block, ReadOnlySpan<byte> rows)
    {
        int rowSize = block.Width * BytesPerPixel;
        if (
            block.X < 0
            || block.Y < 0
            || block.X + block.Width > Width
            || block.Y + block.Height > Height
            || rows.Length != rowSize * block.Height
        )
            throw new ArgumentException($"{rows.Length} bytes at {block} do not fit the texture '{Name}'.");

        for (int row = 0; row < block.Height; row++)
            rows.Slice(row * rowSize, rowSize)
                .CopyTo(_data.AsSpan(((block.Y + row) * Width + block.X) * BytesPerPixel));
        _changed = _changed.Union(block);
        MarkChanged();
    }

    /// <summary>Changes the size. Pixels keep their places, counted from the bottom left, and new ones are clear.</summary>
    public void Resize(int width, int height)
    {
        (byte[] old, int oldWidth, int oldHeight) = (_data, Width, Height);
        SetSize(width, height);
        _data = new byte[width * height * BytesPerPixel];
        for (int row = 0; row < Math.Min(height, oldHeight); row++)
            old.AsSpan(row * oldWidth * BytesPerPixel, Math.Min(width, oldWidth) * BytesPerPixel)
                .CopyTo(_data.AsSpan(row * width * BytesPerPixel));
        _changed = default;
        ReleaseDeviceCopy();
        MarkChanged();
    }

    public Picture ToPicture()
    {
        var picture = new Picture(Width, Height);
        for (int index = 0; index < picture.Pixels.Length; index++)
            picture.Pixels[index] = GetPixel(index % Width, index / Width);
        return picture;
    }

    /// <summary>For the device: the block that has been written since the last call.</summary>
    public PixelRect TakeChangedBlock()
    {
        PixelRect changed = _changed;
        _changed = default;
        return changed;
    }

    private static Texture2D Plain(ref Texture2D? texture, Color color)
    {
        if (texture.IsAlive())
            return texture;

        texture = new Texture2D(1, 1) { Name = color.ToHtml(withAlpha: true), Filter = FilterMode.Point };
        texture.SetPixel(0, 0, color);
        return texture;
    }
}
