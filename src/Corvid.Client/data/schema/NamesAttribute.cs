namespace ConfigData;

/// <summary>
/// Marks a column whose cells name something that the content must hold, so that the content builder can find each name
/// among what it built. An empty cell, and 0 in a column of numbers, name nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NamesAttribute(NameKind kind, string within = "") : Attribute
{
    public NameKind Kind { get; } = kind;

    /// <summary>For a row, the table's file name, such as "charactermodelconfig"; for an asset, its package.</summary>
    public string Within { get; } = within;
}
