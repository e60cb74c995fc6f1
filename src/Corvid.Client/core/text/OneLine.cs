namespace CorvidCommon;

/// <summary>Cuts a text that the server sends for a single line of the screen, such as a notice, to a length that fits.</summary>
public static class OneLine
{
    public static string Shorten(string text, int maxLength)
    {
        if (text.Length <= maxLength)
            return text;

        int cut = maxLength - 1;
        if (char.IsHighSurrogate(text[cut - 1]))
            cut--;
        return string.Concat(text.AsSpan(0, cut), "…");
    }
}
