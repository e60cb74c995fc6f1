/*
 * Holds an image as an array of pixels and converts it from and to image files through SkiaSharp.
 * Files run from the top row down and the array from the bottom row up, so both decoding and
 * encoding flip the rows.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace CorvidEngine;

/// <summary>Pixels in main memory, in rows from the bottom up, with alpha not multiplied in.</summary>
public sealed class Picture(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public Color32[] Pixels { get; } = new Color32[width * height];

    public ref Color32 this[int x, int y] => ref Pixels[y * width + x];

    /// <summary>Reads a PNG or JPEG file; null when it is damaged or too large for a texture.</summary>
    public static unsafe Picture? Decode(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = file.IsEmpty ? null : SKCodec.Create(data);
        // The size comes from the file's header, so an oversized image is turned down before its
        // pixels are allocated. The pattern also fails on a null codec.
        if (codec is not { Info: { Width: <= Rendering.Texture.MaxSize, Height: <= Rendering.Texture.MaxSize } size })
            return null;

        var picture = new Picture(size.Width, size.Height);
        fixed (Color32* pixels = picture.Pixels)
        {
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // A file that breaks off early counts as a failure too, even if some rows were already
            // written.
            if (codec.GetPixels(format, (nint)pixels) != SKCodecResult.Success)
                return null;
        }

        // Files hold the top row first.
        picture.Pixels.AsSpan().Reverse();
        // Reversing the whole array turned the rows around as well as their order, and this turns
        // each row back. Two rows AB, CD became DC, BA and now end as CD, AB.
        for (int row = 0; row < size.Height; row++)
            picture.Pixels.AsSpan(row * size.Width, size.Width).Reverse();
        return picture;
    }

    public byte[] EncodePng()
    {
        var topDown = new Color32[Pixels.Length];
        for (int row = 0; row < height; row++)
            Pixels.AsSpan(row * width, width).CopyTo(topDown.AsSpan((height - 1 - row) * width));

        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKImage image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(topDown.AsSpan()));
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void SavePng(string path)
    {
        // The full path gives even a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }
}
