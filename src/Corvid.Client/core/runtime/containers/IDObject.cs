namespace Common;

/// <summary>An item with a text key.</summary>
public interface IDObject
{
    string id { get; }
}
