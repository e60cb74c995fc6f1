using CorvidEngine.UI;

namespace CSGUI;

/// <summary>What the grids in a scroll view share: an object for every cell, placed by row and column, and whether they are being dragged.</summary>
public abstract class ScrollGrid : Behaviour, CSGUIIDragEvent
{
    /// <summary>The template of a cell.</summary>
    public GameObject? slotItem;
    public GameObject? content;
    public int row = 6;
    public int column = 5;
    public int spacePosX = 10;
    public int spacePosY = 10;
    public int itemOffsetX = 3;
    public int itemOffsetY = -3;
    public int itemWidth = 94;
    public int itemHeight = 94;

    /// <summary>Row by row, from the left.</summary>
    public List<GameObject> gridList = [];

    /// <summary>From the first drag event until the end of the drag.</summary>
    public bool isScrolling;

    /// <summary>As last computed.</summary>
    public int contentHight;

    public virtual void ReMoveAllGrids() => RemoveLast(gridList.Count);

    public virtual void OnBeginDrag(PointerEvent pointer) => isScrolling = true;

    public virtual void OnDrag(PointerEvent pointer) => isScrolling = true;

    public virtual void OnEndDrag(PointerEvent pointer) => isScrolling = false;

    protected GameObject? CellOrNone(int position) => position < gridList.Count ? gridList[position] : null;

    protected Vector2 CellPosition(int cellRow, int cellColumn) =>
        new(itemOffsetX + cellColumn * (itemWidth + spacePosX), itemOffsetY - cellRow * (itemHeight + spacePosY));

    protected GameObject AddCell(Vector2 position)
    {
        GameObject cell = Instantiate(this.Require(slotItem), this.Require(content).Transform);
        cell.Transform.LocalPosition = position;
        gridList.Add(cell);
        return cell;
    }

    protected void RemoveLast(int count)
    {
        for (; count > 0; count--)
        {
            // It is destroyed at the end of the frame, and must not be counted among the content's children until then.
            gridList[^1].OrNull()?.Transform.SetParent(null);
            Destroy(gridList[^1]);
            gridList.RemoveAt(gridList.Count - 1);
        }
    }
}
