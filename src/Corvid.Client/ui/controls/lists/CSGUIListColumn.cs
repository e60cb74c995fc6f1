namespace CSGUI;

/// <summary>A row of a <see cref="CSGUIGridView"/>.</summary>
public class CSGUIListColumn : CSGUIListItem
{
    public CSGUIListItem[] Cells = [];

    public CSGUIListItem GetItem(int index) => Cells[index];
}
