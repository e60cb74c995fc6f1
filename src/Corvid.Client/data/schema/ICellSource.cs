namespace ConfigData;

/// <summary>Supplies the cells of one record, which asks for each of its columns in file order.</summary>
public interface ICellSource
{
    /// <summary>Sets the field from the column's cell, or leaves it at its default when there is none.</summary>
    void Take<T>(string column, ref T field);
}
