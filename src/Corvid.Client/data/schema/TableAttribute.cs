namespace ConfigData;

/// <summary>
/// Marks a partial row class. Its public fields, in order and after the key, are the table's columns; its reading and
/// writing, <c>MAXKEY</c>, <c>SPLITTER</c>, <c>CRC</c> and factory are generated from them.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TableAttribute : Attribute
{
    /// <summary>The folder of the default file.</summary>
    public string Folder { get; set; } = "config/rawdata";

    /// <summary>A schema tag in place of the digest of the columns.</summary>
    public string? Tag { get; set; }

    /// <summary>What the file's header gives as its cell count, where that is not the real one.</summary>
    public int CellCount { get; set; }

    /// <summary>Whether the row class gets a factory and a default file; a table without them is opened by its user.</summary>
    public bool Factory { get; set; } = true;
}
