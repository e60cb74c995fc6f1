using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>All that a <see cref="TextGenerator"/> needs besides the text.</summary>
public readonly record struct TextSettings(Font Font, float FontSize)
{
    public FontStyle Style { get; init; }
    public Color Color { get; init; } = Color.White;
    public Rect Area { get; init; }
    public Alignment Alignment { get; init; }

    /// <summary>A factor on the step from one line to the next.</summary>
    public float LineSpacing { get; init; } = 1f;
    public bool RichText { get; init; } = true;
    public bool Wrap { get; init; }

    /// <summary>Whether the lines that do not fit the area's height are left out. The first always stays.</summary>
    public bool Truncate { get; init; }

    /// <summary>Pixels to a unit. It decides how finely glyphs are drawn, never where lines break.</summary>
    public float PixelScale { get; init; } = 1f;

    /// <summary>The largest size that a size tag or an inline picture may ask for.</summary>
    public float LargestSize { get; init; } = 500f;

    /// <summary>What sprite tags choose from; without it they show as text.</summary>
    public IReadOnlyList<Sprite?>? Sprites { get; init; }
}
