namespace CSGUI;

/// <summary>A list view whose items are rows of cells, which are addressed and refreshed by one running index.</summary>
public class CSGUIGridView : CSGUIListView
{
    public int ColumnCount = 5;

    public CSGUIListItem? GetCell(int dataIndex) =>
        Row(dataIndex).OrNull()?.GetItem(ColumnCount == 0 ? dataIndex : dataIndex % ColumnCount);

    /// <summary>The cell if its row is active. Otherwise it can be marked to be refreshed when it comes into view.</summary>
    public CSGUIListItem? GetActiveCell(int dataIndex, bool markDirty)
    {
        if (Row(dataIndex) is { GameObject.ActiveSelf: true })
            return GetCell(dataIndex);

        if (markDirty && OnItemRefreshCallback is not null)
            Soil(dataIndex);
        return null;
    }

    /// <summary>Does nothing for a cell of an inactive row.</summary>
    public void MarkCellDirty(int index)
    {
        if (Row(index) is { GameObject.ActiveSelf: true })
            Soil(index);
    }

    protected override void Refresh(CSGUIListItem item, int index)
    {
        CSGUIListItem[] cells = item.Require<CSGUIListColumn>().Cells;
        for (int place = 0; place < cells.Length; place++)
        {
            if (!cells[place].IsDirty)
                continue;

            cells[place].IsDirty = false;
            base.Refresh(cells[place], index * ColumnCount + place);
        }
    }

    private CSGUIListColumn? Row(int dataIndex) =>
        Find<CSGUIListColumn>(ColumnCount == 0 ? 0 : dataIndex / ColumnCount);

    private void Soil(int dataIndex)
    {
        Row(dataIndex).OrNull()?.IsDirty = true;
        GetCell(dataIndex).OrNull()?.IsDirty = true;
    }
}
