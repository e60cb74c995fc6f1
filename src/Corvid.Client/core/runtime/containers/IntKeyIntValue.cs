namespace ListDictionary;

/// <summary>A pair of numbers that a template can list.</summary>
public sealed class IntKeyIntValue
{
    public int key;
    public int value;
}
