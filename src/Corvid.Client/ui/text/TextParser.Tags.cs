using System.Text;

public sealed partial class TextParser
{
    private const int MostPairs = 32;

    // One table, count and buffer for every parser: a tag's pairs are only read inside the element callback. A game
    // parses on its main thread alone; tests may parse on several, each with its own.
    [ThreadStatic]
    private static KeyValue[]? sAttrMap;

    [ThreadStatic]
    private static int sAttrCount;

    [ThreadStatic]
    private static StringBuilder? sElementBuffer;

    /// <summary>Makes the shared table of a tag's pairs, once; start-up calls it before any text is parsed.</summary>
    public static void Init() => sAttrMap ??= new KeyValue[MostPairs];

    private static KeyValue[] Pairs => sAttrMap ??= new KeyValue[MostPairs];

    private static StringBuilder Buffer => sElementBuffer ??= new StringBuilder(256);

    private void ParseAttribute(string tag)
    {
        sAttrCount = 0;
        for (int index = 0; index < tag.Length; index++)
        {
            index = GatherUntil(ELEMENT_DELIM_TOKEN, tag, index);
            ParseKeyValue(Take());
        }

        if (sAttrCount > 0)
            callbackElement?.Invoke(Pairs, sAttrCount);
        else
            callbackError?.Invoke($"[parser] missing token \"{tag}\"");
    }

    private void ParseKeyValue(string element)
    {
        string? key = null;
        bool lacksKey = false;
        for (int index = 0; index < element.Length; index++)
        {
            index = GatherUntil(ATTR_KV_TOKEN, element, index);
            string gathered = Take();
            if (index == element.Length)
            {
                if (!lacksKey)
                    Pairs[sAttrCount++] = key is null ? new(gathered, null) : new(key, gathered);
            }
            else if (gathered.Length == 0)
            {
                lacksKey = true;
                callbackError?.Invoke($"[attr] missing key of string \"{element}\"");
            }
            else if (key is null)
            {
                key = gathered;
            }
            else
            {
                Pairs[sAttrCount++] = new(key, gathered);
                key = null;
            }
        }
    }

    /// <summary>Gathers up to the next separator that is not escaped, and returns its position or the text's length.</summary>
    private int GatherUntil(char separator, string text, int index)
    {
        for (; index < text.Length && text[index] != separator; index++)
        {
            if (text[index] == DISCARD_TOKEN && text.AsSpan(index + 1).StartsWith(separator))
                index++;
            Buffer.Append(text[index]);
        }
        return index;
    }

    /// <summary>One pair of a tag. A bare key has no value.</summary>
    public readonly record struct KeyValue(string key, string? value);
}
