using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>One UTF-16 unit of text, or one inline picture, with the markup around it resolved.</summary>
internal struct TextUnit
{
    /// <summary>Stands for a quad or a sprite.</summary>
    public const int Picture = -1;

    /// <summary>Stands for the second half of a surrogate pair, whose first half has the whole character.</summary>
    public const int Trail = -2;

    public int Character;
    public int Index;
    public float Size;
    public FontStyle Style;
    public Color32? Color;
    public Sprite? Sprite;
    public float Advance;

    public readonly bool IsBlank => Character is ' ' or '\t' or '\r' or '\n';

    /// <summary>
    /// Whether it may stand past the end of its line, counting for neither the line's width nor the break: a blank,
    /// or a no-break space, which keeps a quad of its own and so is no blank.
    /// </summary>
    public readonly bool Hangs => IsBlank || Character == '\u00A0';

    /// <summary>Whether a line may break on either side of it without a blank.</summary>
    private readonly bool StandsAlone => Character is Picture or Trail or (>= 0x2E80 and <= 0xD7FF) or >= 0xF900;

    // Chat text turns its blanks into no-break spaces for their quads; a line may still end after one, or a long Latin
    // line would be cut inside a word.
    public readonly bool MayBreakAfter(in TextUnit previous) =>
        previous.Hangs
        || (
            (StandsAlone || previous.StandsAlone || previous.Character == '-')
            && !IsOneOf("，。、；：？！）》】」』”’…,.;:?!)]%")
            && !previous.IsOneOf("（《【「『“‘([")
        );

    private readonly bool IsOneOf(string characters) =>
        Character is > 0 and <= char.MaxValue && characters.Contains((char)Character);
}
