/*
 * Parses one tag at a known opening bracket into a struct that MarkupReader pairs and applies.
 * TryRead cuts the body out, splits it into a name and a rest, and fills the fields for that kind.
 * Sizes and sprites are resolved against the settings at once. When it returns false the fields
 * may be half filled and must not be used.
 */
using System.Globalization;
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>A well-formed tag of rich text.</summary>
internal struct MarkupTag
{
    public TagKind Kind;
    public bool Closes;
    public int Start;
    public int End;
    public float Size;
    public Color32 Color;
    public Sprite? Sprite;

    /// <summary>False for an opening tag until its closing tag is found.</summary>
    public bool IsMatched;

    public enum TagKind
    {
        Bold,
        Italic,
        Size,
        Color,
        Picture,
    }

    /// <summary>Reads the tag whose opening bracket is at <paramref name="start"/>.</summary>
    public static bool TryRead(string text, int start, in TextSettings settings, out MarkupTag tag)
    {
        ReadOnlySpan<char> body = text.AsSpan(start + 1);
        int length = body.IndexOfAny('<', '>');
        // End is exclusive and counts both brackets: "<b>" at 5 has length 1 and ends at 8.
        tag = new MarkupTag { Start = start, End = start + length + 2 };
        // Refuses an empty body, a missing closing bracket and a second opening bracket before the
        // closing one.
        if (length <= 0 || body[length] != '>')
            return false;

        tag.Closes = body[0] == '/';
        body = body[(tag.Closes ? 1 : 0)..length];
        // The name ends at the first equals sign or blank, so "color=red" gives "color" and the
        // value "red".
        int nameLength = body.IndexOfAny('=', ' ') is >= 0 and var found ? found : body.Length;
        ReadOnlySpan<char> rest = body[nameLength..];
        ReadOnlySpan<char> value = rest.StartsWith('=') ? rest[1..].Trim('"') : [];
        switch (body[..nameLength])
        {
            case "b" or "i":
                tag.Kind = body[0] == 'b' ? TagKind.Bold : TagKind.Italic;
                return rest.IsEmpty;
            case "size":
                tag.Kind = TagKind.Size;
                return tag.Closes ? rest.IsEmpty : TryReadSize(value, settings, out tag.Size);
            case "color":
                bool known = CorvidEngine.Color.TryParseHtml(value, out Color color);
                (tag.Kind, tag.Color) = (TagKind.Color, color);
                return tag.Closes ? rest.IsEmpty : known;
            case "quad":
                tag.Kind = TagKind.Picture;
                // A quad stands alone, so it must end in a slash and have a readable size.
                return !tag.Closes && rest.EndsWith('/') && TryReadSize(Option(rest, " size="), settings, out tag.Size);
            case "sprite" when settings.Sprites is { } sprites:
                (tag.Kind, tag.Sprite) = (
                    TagKind.Picture,
                    FindSprite(sprites, value.IsEmpty ? Option(rest, " name=") : value.TrimEnd('/'))
                );
                return !tag.Closes && tag.Sprite.IsAlive();
            default:
                return false;
        }
    }

    /// <summary>
    /// The key's leading blank keeps it from matching the end of a longer option name. From "
    /// size=24 x=1/" it returns "24", and without the key it returns nothing.
    /// </summary>
    private static ReadOnlySpan<char> Option(ReadOnlySpan<char> options, string key)
    {
        int at = options.IndexOf(key);
        ReadOnlySpan<char> value = at < 0 ? [] : options[(at + key.Length)..];
        return (value.IndexOfAny(' ', '/') is >= 0 and var end ? value[..end] : value).Trim('"');
    }

    private static bool TryReadSize(ReadOnlySpan<char> text, in TextSettings settings, out float size)
    {
        // The number style refuses signs and exponents, but parsing still accepts NaN, which is
        // ruled out separately.
        bool read =
            float.TryParse(text.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size)
            && !float.IsNaN(size);
        // At font size 20, "150%" gives 30. The inner maximum keeps the upper bound from falling
        // below 1, which Clamp needs.
        size = Maths.Clamp(
            text.EndsWith('%') ? size * settings.FontSize / 100f : size,
            1f,
            MathF.Max(settings.LargestSize, 1f)
        );
        return read;
    }

    private static Sprite? FindSprite(IReadOnlyList<Sprite?> sprites, ReadOnlySpan<char> key)
    {
        // A key of digits is an index from 0, even if a sprite has that name; any other key must
        // equal a name exactly.
        bool numbered = int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int number);
        for (int index = 0; index < sprites.Count; index++)
        {
            if (sprites[index] is { } sprite && (numbered ? index == number : key.SequenceEqual(sprite.Name)))
                return sprite;
        }
        return null;
    }
}
