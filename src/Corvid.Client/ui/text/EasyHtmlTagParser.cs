using System.Text;

/// <summary>Finds the tags in a text, and counts the glyphs before each.</summary>
public sealed class EasyHtmlTagParser
{
    private readonly StringBuilder _tag = new();

    /// <summary>Gets the position of a tag's '&gt;' and the whole tag. Its result is ignored.</summary>
    public delegate bool OnTagDelegate(int index, string content, EasyHtmlTagParser parser);

    public OnTagDelegate? onTag { get; set; }

    /// <summary>The characters outside tags so far, without white space, which makes no glyph.</summary>
    public int chQuedIndex { get; set; }

    public void ParseTags(string input)
    {
        _tag.Clear();
        chQuedIndex = 0;
        for (int index = 0; index < input.Length; index++)
        {
            char character = input[index];
            if (character is '\r' or '\n')
                continue;

            if (character == '>')
            {
                onTag?.Invoke(index, _tag.Append(character).ToString(), this);
                _tag.Clear();
            }
            else if (character == '<' || _tag.Length > 0)
            {
                _tag.Append(character);
            }
            else if (character is not (' ' or '\t'))
            {
                chQuedIndex++;
            }
        }
    }
}
