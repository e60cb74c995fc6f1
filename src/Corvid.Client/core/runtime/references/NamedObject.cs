namespace Common;

/// <summary>The base of an object that a keyed container files under a text.</summary>
public class NamedObject
{
    public string? _ldikey;
}
