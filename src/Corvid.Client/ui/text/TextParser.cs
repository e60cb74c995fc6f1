/*
 * Scans a text once, left to right, and reports each piece through a callback before going on.
 * Plain text and the inside of a tag gather in the same per-thread buffer, so it must be emptied
 * whenever one gives way to the other. ParseAttribute then splits a tag into pairs. Malformed
 * markup goes to the error callback and the scan continues; a callback that is not set is skipped.
 */
using System.Text;

/// <summary>Reads a markup of text, line breaks, tags such as &lt;img=1;w=2&gt; and shortcuts such as #12, and reports each piece in order.</summary>
public sealed partial class TextParser
{
    public const char OPEN_TOKEN = '<';
    public const char CLOSE_TOKEN = '>';
    public const char DISCARD_TOKEN = '\\';
    public const char ELEMENT_DELIM_TOKEN = ';';
    public const char ATTR_KV_TOKEN = '=';
    public const char SHORTCUT_TOKEN = '#';
    public const char NEWLINE_TOKEN = '\n';
    public const string STRING_SHORTCUT_TOKEN = "#";

    /// <summary>The '#' and three digits.</summary>
    public const int MAX_SHORTCUT_CHAR = 4;

    public delegate void cbText(string? text);

    /// <summary>Gets a tag's pairs in a table that the next tag overwrites.</summary>
    public delegate void cbElement(KeyValue[] pairs, int count);

    public cbText? callbackText { get; set; }
    public cbElement? callbackElement { get; set; }
    public cbText? callbackError { get; set; }
    public cbText? callbackNewLine { get; set; }
    public cbText? callbackShortcut { get; set; }

    /// <summary>Escapes the characters that would make or split a tag.</summary>
    public static string MakePureString(string input)
    {
        var pure = new StringBuilder(input.Length);
        foreach (char character in input)
        {
            if (character is DISCARD_TOKEN or ELEMENT_DELIM_TOKEN or OPEN_TOKEN or ATTR_KV_TOKEN or CLOSE_TOKEN)
                pure.Append(DISCARD_TOKEN);
            pure.Append(character);
        }
        return pure.ToString();
    }

    public void SetupCallbacks(
        cbText cbText_,
        cbElement cbElement_,
        cbText cbError_,
        cbText cbNewLine_,
        cbText _callbackShortcut
    ) =>
        (callbackText, callbackElement, callbackError, callbackNewLine, callbackShortcut) = (
            cbText_,
            cbElement_,
            cbError_,
            cbNewLine_,
            _callbackShortcut
        );

    /// <summary>Shortcuts are recognised whatever <paramref name="bSupportShortcut"/> says.</summary>
    public void ParseString(string buffer, bool bSupportShortcut)
    {
        // What a parse that failed on an overfull tag left behind does not belong to this text.
        Buffer.Clear();
        sAttrCount = 0;
        bool isInTag = false;
        for (int index = 0; index < buffer.Length; index++)
        {
            switch (buffer[index])
            {
                case NEWLINE_TOKEN:
                    // Unlike Flush, this reports empty text too: "a\n\nb" gives "a", a break, "",
                    // a break and "b".
                    Deliver(Take());
                    callbackNewLine?.Invoke(null);
                    break;
                case SHORTCUT_TOKEN:
                    Flush();
                    // Skips the digits just taken, and the loop's own step passes the '#'. With
                    // "#1234" the shortcut is "123", the index moves by 3, and "4" becomes text.
                    index += HandleShortcut(buffer.AsSpan(index + 1));
                    break;
                case OPEN_TOKEN:
                    // Inside an unclosed tag this reports what the tag had gathered as text:
                    // "<a<b=1>" gives the text "a", then the pair b and 1.
                    Flush();
                    isInTag = true;
                    break;
                case CLOSE_TOKEN when isInTag:
                    // Take empties the buffer before ParseAttribute runs, which gathers its own
                    // pieces in it. An empty tag "<>" reports nothing.
                    if (Buffer.Length > 0)
                        ParseAttribute(Take());
                    isInTag = false;
                    break;
                case CLOSE_TOKEN:
                    callbackError?.Invoke($"[parser] missing token {OPEN_TOKEN} at {index}");
                    Buffer.Append(CLOSE_TOKEN);
                    break;
                // Only these three escapes are resolved here. A backslash before ';' or '=' stays
                // in the buffer for GatherUntil, so "<a=1\;2>" yields the key "a" with the value
                // "1;2" instead of being split.
                case DISCARD_TOKEN when buffer.AsSpan(index + 1) is [OPEN_TOKEN or CLOSE_TOKEN or DISCARD_TOKEN, ..]:
                    Buffer.Append(buffer[++index]);
                    break;
                default:
                    Buffer.Append(buffer[index]);
                    break;
            }
        }

        // The unfinished tag is then reported as text: "a<b" gives "a", the error and "b".
        if (isInTag)
            callbackError?.Invoke($"[parser] missing token {CLOSE_TOKEN} ");
        Flush();
    }

    /// <summary>Reports what follows a '#', and returns how many digits it took.</summary>
    private int HandleShortcut(ReadOnlySpan<char> rest)
    {
        int digits = 0;
        // The bound on rest.Length comes before the indexing, since a '#' may end the text.
        while (digits < MAX_SHORTCUT_CHAR - 1 && digits < rest.Length && char.IsDigit(rest[digits]))
            digits++;
        if (digits > 0)
        {
            callbackShortcut?.Invoke(rest[..digits].ToString());
            sAttrCount = 0;
        }
        else
            Deliver(STRING_SHORTCUT_TOKEN);
        return digits;
    }

    private void Flush()
    {
        if (Buffer.Length > 0)
            Deliver(Take());
    }

    private void Deliver(string text) => callbackText?.Invoke(text);

    private string Take()
    {
        string text = Buffer.ToString();
        Buffer.Clear();
        return text;
    }
}
