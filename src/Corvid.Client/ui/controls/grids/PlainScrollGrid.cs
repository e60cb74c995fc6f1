using CorvidEngine.UI;

namespace CSGUI;

/// <summary>What the plain grid and its twin share: a content sized for every row, and cells laid out from the top left or centred.</summary>
public abstract class PlainScrollGrid : ScrollGrid
{
    /// <summary>The rectangle of the content.</summary>
    public RectTransform? cachRrect;
    public int widthOffset;
    public int hightOffset;

    /// <summary>As last computed.</summary>
    public int contentWidth;

    /// <summary>Adds to the cells that there are. With 0 columns the number of columns stays as it is.</summary>
    public virtual void CreateGrids(
        int row_,
        int colum_ = 0,
        bool IsHalfAnhorX = false,
        bool IsReSetCenteLocalPos = false
    )
    {
        if (!TakeShape(row_, colum_))
            return;

        if (IsReSetCenteLocalPos)
            SetContentLocalPos(0, 0, 0);
        SetContentSize();
        AddRows(0, row, IsHalfAnhorX);
    }

    /// <summary>Adds the rows that are missing up to a new count, and changes neither <see cref="ScrollGrid.row"/> nor the content's size.</summary>
    public virtual void ReCreateGrids(int newRow) => AddRows(row, newRow);

    public virtual void SetContentSize()
    {
        contentWidth = itemOffsetX + column * (spacePosX + itemWidth) + widthOffset;
        contentHight = itemOffsetY + row * (spacePosY + itemHeight) + hightOffset;
        this.Require(cachRrect).SizeDelta = new Vector2(contentWidth, contentHight);
    }

    public virtual void SetContentLocalPos(int x, int y, int z) =>
        this.Require(cachRrect).LocalPosition = new Vector3(x, y, z);

    protected bool TakeShape(int rows, int columns)
    {
        if (rows != 0)
            (row, column) = (rows, columns == 0 ? column : columns);
        return rows != 0;
    }

    protected void AddRows(int first, int end, bool isCentred = false)
    {
        for (int cellRow = first; cellRow < end; cellRow++)
        {
            for (int cellColumn = 0; cellColumn < column; cellColumn++)
            {
                Vector2 position = CellPosition(cellRow, cellColumn);
                // Centred rows step by half a cell only; their templates are laid out for that.
                if (isCentred)
                    position = new Vector2(
                        position.X + (itemWidth / 2 - contentWidth / 2),
                        itemOffsetY - cellRow * (spacePosY + itemHeight / 2)
                    );
                AddCell(position);
            }
        }
    }
}
