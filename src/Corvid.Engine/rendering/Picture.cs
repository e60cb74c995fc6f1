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
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }
}
