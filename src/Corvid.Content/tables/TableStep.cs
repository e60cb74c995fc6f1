using ConfigData;
using Microsoft.VisualBasic.FileIO;

namespace Corvid.Content;

/// <summary>
/// Builds "NAME.csv" into the table file of the row class NAME; "NAME.CLASS.csv" uses another row class. Outside a package
/// the file goes where the game looks for it.
/// </summary>
internal sealed class TableStep : ContentStep
{
    public override string[] Endings => [".csv"];
    public override bool RunsInParallel => true;

    public override void Build(SourceFile source)
    {
        string[] names = source.Name.Split('.');
        TableSchema schema = TableSchema.All.SingleOrDefault(table => table.Name == names[^1])
            ?? throw new AssetException($"There is no table '{names[^1]}'.");
        byte[] bytes = schema.Write(ReadRows(source, schema));

        if (source.Path.StartsWith("packages/"))
            source.EmitAt(names[0] + ".bytes", bytes);
        else if (ContentFile.HasDestination(source.Path))
            source.EmitAt(names[0] + ".data", bytes);
        else
            source.EmitAt($"/packages/config.ab/{schema.FilePath.Split('/')[1]}/{names[0]}.bytes", bytes);
    }

    private static List<ICellRecord> ReadRows(SourceFile source, TableSchema schema)
    {
        // The parser gives the number of the line after the row, and none at the very end; so the end is put off.
        using var csv = new TextFieldParser(new StringReader(source.Text + "\n\n"))
        {
            Delimiters = [","],
            CommentTokens = ["#"],
        };
        string Place() => $"row {csv.LineNumber - 1}";

        string[] header = csv.ReadFields() ?? [];
        foreach (
            string column in header.Where(
                (column, index) => !schema.Columns.Contains(column) || Array.IndexOf(header, column) != index
            )
        )
            source.Fault(
                $"The column is repeated, or is not one of: {string.Join(", ", schema.Columns)}.",
                $"{Place()}, column {column}"
            );

        List<ICellRecord> rows = [];
        HashSet<string?> keys = [];
        while (csv.ReadFields() is { } cells)
        {
            var row = new CsvRow(header, cells, (column, fault) => source.Fault(fault, $"{Place()}, column {column}"));
            if (cells.Length > header.Length)
                source.Fault($"There are {cells.Length} cells for {header.Length} columns.", Place());
            if (row.Cell("id") is not { } key || !keys.Add(key))
                source.Fault("The key is missing or repeated.", $"{Place()}, column id");

            rows.Add(schema.CreateRow());
            rows[^1].Fill(row);
        }
        return rows;
    }
}
