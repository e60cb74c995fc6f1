using System.Text;

/// <summary>Finds the tags in a text, and counts the glyphs before each.</summary>
public sealed class EasyHtmlTagParser
{
    // One buffer for every scanner on a thread; a game scans on its main thread alone.
    [ThreadStatic]
    private static StringBuilder? s_TagSB;

    /// <summary>Gets the position of a tag's '&gt;' and the whole tag. Its result is ignored.</summary>
    public delegate bool OnTagDelegate(int index, string content, EasyHtmlTagParser parser);

    public enum TagState
    {
        NONE = 0,

        /// <summary>Inside a tag.</summary>
        BEGIN = 1,

        /// <summary>After a tag.</summary>
        END = 2,
    }

    public OnTagDelegate? onTag { get; set; }

    /// <summary>The characters outside tags so far, without white space, which makes no glyph.</summary>
    public int chQuedIndex { get; set; }

    public void ParseTags(string input)
    {
        StringBuilder tag = s_TagSB ??= new StringBuilder();
        tag.Clear();
        chQuedIndex = 0;
        TagState state = TagState.NONE;
        for (int index = 0; index < input.Length; index++)
        {
            char character = input[index];
            switch (character)
            {
                case '\r' or '\n':
                    break;
                case ' ' or '\t':
                    if (state == TagState.BEGIN)
                        tag.Append(character);
                    break;
                case '<':
                    // Whatever an unclosed tag gathered stays in front of the new one.
                    tag.Append(character);
                    state = TagState.BEGIN;
                    break;
                case '>':
                    string content = tag.Append(character).ToString();
                    tag.Clear();
                    state = TagState.END;
                    onTag?.Invoke(index, content, this);
                    break;
                default:
                    if (state == TagState.BEGIN)
                        tag.Append(character);
                    else
                        chQuedIndex++;
                    break;
            }
        }
    }
}
