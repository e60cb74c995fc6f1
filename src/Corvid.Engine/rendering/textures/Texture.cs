/*
 * Holds the size and sampling settings that textures share, with every size change passing through
 * one check.
 */
namespace CorvidEngine.Rendering;

/// <summary>An image that shaders can read. Its coordinates start at the bottom left.</summary>
public abstract class Texture : GpuAsset
{
    public const int MaxSize = 8192;

    private protected Texture(int width, int height) => SetSize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>
    /// Throws before assigning, so a refused resize leaves the old size. At the limit, 8192 * 8192
    /// * 4 bytes is 268,435,456, which still fits an int.
    /// </summary>
    private protected void SetSize(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentException($"A texture cannot be {width} by {height} pixels.");

        (Width, Height) = (width, height);
    }
}
