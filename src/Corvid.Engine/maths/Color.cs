/*
 * Does arithmetic on colours of four floats and converts them to and from text, bytes and vectors.
 * TryParseHtml tries the name table first and hex digits second, while ToHtml goes through
 * Color32, which clamps and rounds each channel. The operators and LerpUnclamped treat alpha like
 * the other channels and clamp nothing, so a result may leave 0 to 1 until it is turned into
 * bytes.
 */
using System.Globalization;

namespace CorvidEngine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public record struct Color
{
    /// <summary>
    /// Values are 0xRRGGBB without alpha. The span lookup lets the parser search without making a
    /// string, and the comparer ignores case. The name "green" is 0x008000, darker than the Green
    /// property.
    /// </summary>
    private static readonly Dictionary<string, uint>.AlternateLookup<ReadOnlySpan<char>> Named = new Dictionary<
        string,
        uint
    >(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF,
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["darkblue"] = 0x00008B,
        ["fuchsia"] = 0xFF00FF,
        ["gray"] = 0x808080,
        ["green"] = 0x008000,
        ["grey"] = 0x808080,
        ["lightblue"] = 0xADD8E6,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["maroon"] = 0x800000,
        ["navy"] = 0x000080,
        ["olive"] = 0x808000,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    }.GetAlternateLookup<ReadOnlySpan<char>>();

    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f) => (R, G, B, A) = (r, g, b, a);

    public static Color Clear => default;
    public static Color Black => new(0f, 0f, 0f);
    public static Color White => new(1f, 1f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    /// <summary>Reads #rgb, #rgba, #rrggbb, #rrggbbaa or a colour's name. On failure the colour is white.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (Named.TryGetValue(text, out uint value))
        {
            // The casts keep the low eight bits of each shift, so orange, 0xFFA500, splits into
            // 255, 165 and 0.
            color = new Color32((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255);
            return true;
        }

        if (
            text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out value)
        )
            return false;

        // A channel takes one digit in the short forms and two in the long ones, and full is its
        // greatest value, 15 or 255. Dividing by full makes both forms agree: 8 / 15 equals 0x88 /
        // 255.
        int bits = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        // Three or six digits carry no alpha, so a full one is added as the lowest channel: "#f80"
        // becomes 0xF80F and reads as 1, 0.533, 0 and 1.
        if (digits.Length % 3 == 0)
            value = (value << bits) | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => ((value >> (place * bits)) & full) / (float)full;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>Six upper-case hex digits, or eight with alpha, without the "#".</summary>
    public readonly string ToHtml(bool withAlpha = false)
    {
        // The conversion rounds to the nearest byte, so 0.5 becomes 128 and is written as 80.
        Color32 bytes = this;
        return Convert.ToHexString(withAlpha ? [bytes.R, bytes.G, bytes.B, bytes.A] : [bytes.R, bytes.G, bytes.B]);
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) =>
        new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static implicit operator Vector4(Color color) => new(color.R, color.G, color.B, color.A);

    public static explicit operator Color(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
}
