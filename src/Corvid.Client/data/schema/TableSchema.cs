namespace ConfigData;

/// <summary>What it takes to write a table's file. <c>All</c>, with one for each row class, is generated.</summary>
/// <param name="FilePath">Where the game finds the file, without its ending.</param>
public sealed partial record TableSchema(
    string Name,
    string FilePath,
    int CellCount,
    string Tag,
    IReadOnlyList<string> Columns,
    Func<ICellRecord> CreateRow
)
{
    /// <summary>The bytes of a table file that holds these rows.</summary>
    public byte[] Write(params IReadOnlyCollection<ICellRecord> rows)
    {
        var file = new RawFile
        {
            Version = 1,
            MaxKeys = CellCount,
            CRC = Tag,
            EntryCount = rows.Count,
        };
        file.StartWrite(1024);
        file.WriteHeader();
        foreach (ICellRecord row in rows)
            row.Write(file);
        return file.Content.ToArray();
    }
}
