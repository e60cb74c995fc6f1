using ConfigData;
using Microsoft.VisualBasic.FileIO;

namespace Corvid.Content;

/// <summary>Reads the rows of a table's source, each with the line that it stands on and its key as written.</summary>
internal static class TableRows
{
    public sealed record Row(int Line, string? Key, ICellRecord Record);

    /// <param name="fault">Gets each fault's message and its place, such as "row 3, column id".</param>
    public static List<Row> Read(string text, TableSchema schema, Action<string, string> fault)
    {
        // The parser gives the number of the line after the row, and none at the very end; so the end is put off.
        using var csv = new TextFieldParser(new StringReader(text + "\n\n"))
        {
            Delimiters = [","],
            CommentTokens = ["#"],
        };
        string Place() => $"row {csv.LineNumber - 1}";

        string[] header = ReadRow(csv, fault) ?? [];
        foreach (
            string column in header.Where(
                (column, index) => !schema.Columns.Contains(column) || Array.IndexOf(header, column) != index
            )
        )
            fault(
                $"The column is repeated, or is not one of: {string.Join(", ", schema.Columns)}.",
                $"{Place()}, column {column}"
            );

        List<Row> rows = [];
        // Each key, and the place of the row that holds it first.
        Dictionary<string, string> keys = [];
        while (ReadRow(csv, fault) is { } cells)
        {
            string place = Place();
            var row = new CsvRow(header, cells, (column, message) => fault(message, $"{place}, column {column}"));
            // A row one comma short would put each later value under the column before its own, so it is refused like
            // one a comma too long; an empty cell is written as nothing between two commas.
            if (cells.Length != header.Length)
                fault($"There are {cells.Length} cells for {header.Length} columns.", place);
            if (row.Cell("id") is not { } key)
                fault("The key is missing.", $"{place}, column id");
            else if (!keys.TryAdd(key, place))
                fault($"The key {key} is repeated: {keys[key]} has it already.", $"{place}, column id");

            ICellRecord record = schema.CreateRow();
            record.Fill(row);
            rows.Add(new Row((int)csv.LineNumber - 1, row.Cell("id"), record));
        }
        return rows;
    }

    /// <summary>The cells of the next row; a row that cannot be read is reported, and the reading goes on after it.</summary>
    private static string[]? ReadRow(TextFieldParser csv, Action<string, string> fault)
    {
        while (true)
        {
            try
            {
                return csv.ReadFields();
            }
            catch (MalformedLineException error)
            {
                // A quote that is never closed takes in every line after it; one closed mid-cell spoils its own line.
                fault(
                    csv.ErrorLine.Contains('\n') || csv.EndOfData
                        ? "A quoted cell is not closed."
                        : "A quoted cell goes on after its closing quote.",
                    $"line {error.LineNumber}"
                );
            }
        }
    }
}
