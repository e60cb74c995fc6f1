using ConfigData;

namespace Corvid.Content;

/// <summary>One line of a table's source, whose cells are found by their column's name.</summary>
internal sealed class CsvRow(string[] header, string[] cells, Action<string, string> reportFault) : ICellSource
{
    /// <summary>Null for a cell that is empty or left out.</summary>
    public string? Cell(string column) =>
        cells.ElementAtOrDefault(Array.IndexOf(header, column)) is { Length: > 0 } text ? text : null;

    public void Take<T>(string column, ref T field)
    {
        try
        {
            if (Cell(column) is { } text)
                field = (T)CellText.Parse(text, typeof(T));
        }
        catch (FormatException error)
        {
            reportFault(column, error.Message);
        }
    }
}
