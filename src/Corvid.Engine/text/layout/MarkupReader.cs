/*
 * Makes one unit for each UTF-16 unit of text outside matched tags, and one for each inline
 * picture. With rich text on, FindTags first collects the tags that MarkupTag.TryRead accepts and
 * pairs them through Close. Read then walks them in text order, and AddCharacters emits the text
 * between them in the current style. An opening tag saves the style and changes it, and its
 * closing tag restores it.
 */
using System.Runtime.InteropServices;
using static CorvidEngine.UI.MarkupTag;

namespace CorvidEngine.UI;

/// <summary>Turns text into measured units. A tag that is malformed, unknown or without its partner stays as text.</summary>
internal static class MarkupReader
{
    private const int BlanksToATab = 4;

    public static void Read(string text, in TextSettings settings, List<TextUnit> units)
    {
        using var tags = new ScratchList<MarkupTag>();
        using var outer = new ScratchList<TextUnit>();
        if (settings.RichText)
            FindTags(text, settings, tags.Items);

        units.Clear();
        var style = new TextUnit { Size = settings.FontSize, Style = settings.Style };
        int next = 0;
        foreach (MarkupTag tag in tags.Items)
        {
            // The start of the pending text stays put, so this tag's own characters go out with
            // the next run.
            if (!tag.IsMatched)
                continue;

            AddCharacters(text, next, tag.Start, style, settings.Font, units);
            next = tag.End;
            if (tag.Kind == TagKind.Picture)
            {
                units.Add(Picture(tag, style));
            }
            else if (tag.Closes)
            {
                // Close pairs tags only in proper nesting, so a matched closing tag finds its own
                // opening tag's saved style on top.
                style = outer.Items[^1];
                outer.Items.RemoveAt(outer.Items.Count - 1);
            }
            else
            {
                outer.Items.Add(style);
                style = Apply(tag, style);
            }
        }
        AddCharacters(text, next, text.Length, style, settings.Font, units);
    }

    private static void FindTags(string text, in TextSettings settings, List<MarkupTag> tags)
    {
        using var open = new ScratchList<int>();
        for (int at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at + 1))
        {
            if (!TryRead(text, at, settings, out MarkupTag tag))
                continue;

            if (tag.Kind == TagKind.Picture)
                tag.IsMatched = true;
            else if (tag.Closes)
                tag.IsMatched = Close(tag.Kind, tags, open.Items);
            else
                open.Items.Add(tags.Count);
            // The open list took the count as this tag's index, so the tag must be added after
            // that.
            tags.Add(tag);
        }
    }

    // Tags that are still open inside the closed one are given up, so that a stray tag spoils only itself.
    private static bool Close(TagKind kind, List<MarkupTag> tags, List<int> open)
    {
        // In "<b><i></b>" the search passes over the italic tag and matches the bold one. Both
        // leave the open list, so a later "</i>" finds no partner.
        int depth = open.Count - 1;
        while (depth >= 0 && tags[open[depth]].Kind != kind)
            depth--;
        if (depth < 0)
            return false;

        // The tags are structs, and the list's indexer returns a copy, so the flag is set through
        // a span.
        CollectionsMarshal.AsSpan(tags)[open[depth]].IsMatched = true;
        open.RemoveRange(depth, open.Count - depth);
        return true;
    }

    private static TextUnit Apply(in MarkupTag tag, TextUnit style) =>
        tag.Kind switch
        {
            TagKind.Bold => style with { Style = style.Style | FontStyle.Bold },
            TagKind.Italic => style with { Style = style.Style | FontStyle.Italic },
            TagKind.Size => style with { Size = tag.Size },
            _ => style with { Color = tag.Color },
        };

    /// <summary>
    /// A sprite is as high as the text and keeps its proportions: 64 by 32 at size 20 becomes 40 by
    /// 20. A picture without a sprite is a square of the tag's size.
    /// </summary>
    private static TextUnit Picture(in MarkupTag tag, TextUnit style)
    {
        (float width, float height) = tag.Sprite is { } sprite
            ? (style.Size * sprite.Rect.Width / sprite.Rect.Height, style.Size)
            : (tag.Size, tag.Size);
        return style with
        {
            Character = TextUnit.Picture,
            Index = tag.Start,
            Sprite = tag.Sprite,
            Size = height,
            Advance = width,
        };
    }

    private static void AddCharacters(string text, int from, int to, TextUnit unit, Font font, List<TextUnit> units)
    {
        for (int index = from; index < to; index++)
        {
            unit.Index = index;
            // The first half of a surrogate pair carries the whole code point and the second
            // becomes a Trail, which keeps one unit per UTF-16 unit. A lone half shows as the
            // replacement character.
            unit.Character =
                char.IsSurrogatePair(text, index) ? char.ConvertToUtf32(text, index)
                : index > 0 && char.IsSurrogatePair(text, index - 1) ? TextUnit.Trail
                : char.IsSurrogate(text[index]) ? '\uFFFD'
                : text[index];
            // The tab must be tested before the other control characters, which have no width.
            unit.Advance =
                unit.Size
                * unit.Character switch
                {
                    '\t' => font.Advance(' ', unit.Style) * BlanksToATab,
                    '\u00A0' => font.Advance(' ', unit.Style),
                    < ' ' => 0f,
                    _ => font.Advance(unit.Character, unit.Style),
                };
            units.Add(unit);
        }
    }
}
