/// <summary>Marks a cell of a <see cref="TableView"/>.</summary>
public sealed class TableViewItem : Behaviour
{
    /// <summary>The data that it shows, or -1 while it is pooled.</summary>
    public int index = -1;

    public int Index
    {
        get => index;
        set => index = value;
    }
}
