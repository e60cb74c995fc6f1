using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The inventory: a grid of item slots, whose rows are inactive while they are scrolled out of view.</summary>
public partial class BagScrollView : ScrollGrid
{
    public RectTransform? ContentRectTransform;
    public RectTransform? ViewPort;

    /// <summary>The number of cells to create; 0 fills every row.</summary>
    public int totalNum;

    /// <summary>The rows that it had on its first frame, which it never shrinks below.</summary>
    public int oldRow = 6;

    /// <summary>The grid number, from 1, of the last cell that a creating operation considered.</summary>
    public int lastIndex = -1;

    // The owner sets them.
    public OnSlotEventDelegate? OnSlotClickDownCallback;
    public OnSlotEventDelegate? OnSlotClickUpCallback;
    public OnSlotEventDelegate? OnSlotClickCallback;

    /// <summary>The content has scrolled since the rows were last clipped.</summary>
    public bool NeedUpdateClip;

    public void CreateGridsWithSize(int _row, int _col)
    {
        (row, column, totalNum) = (_row, _col, _row * _col);
        CreateGrids();
    }

    /// <summary>A number that fills its last row leaves room for one more.</summary>
    public void CreateGridsWithNum(int _column, int num)
    {
        (row, column, totalNum) = ((_column == 0 ? 0 : num / _column) + 1, _column, num);
        CreateGrids();
    }

    /// <summary>A row stops at the first grid number beyond <see cref="totalNum"/>, and so does every later one.</summary>
    public void CreateGrids()
    {
        if (totalNum == 0)
            totalNum = row * column;
        Autolayout(0f, 0f);
        for (int cellRow = 0; cellRow < row; cellRow++)
        {
            for (int cellColumn = 0; cellColumn < column; cellColumn++)
            {
                lastIndex = cellRow * column + cellColumn + 1;
                if (lastIndex > totalNum)
                    break;
                EnableClickEvents(AddSlot(lastIndex));
            }
        }
    }

    public void AddExpandRow(int rowCount)
    {
        for (int number = row * column + 1; number <= (row + rowCount) * column; number++)
            EnableClickEvents(AddSlot(lastIndex = number));
        row += rowCount;
        SetContentSize();
    }

    /// <summary>
    /// A cell without a serial number, as it is; failing that the first of a new row, when the grid number after the last
    /// one considered would open a row. A bag of one column never grows here. The caller gives the cells of a new row
    /// their events with <see cref="EnableClickEvents"/>.
    /// </summary>
    public BagGridItem? AddGridBySeries(long series)
    {
        if (GetGridBySeries(-1) is { } free)
            return free;
        if (column == 0 || (lastIndex + 1) % column != 1)
            return null;

        row++;
        int first = (row - 1) * column + 1;
        BagGridItem added = AddSlot(lastIndex = first);
        for (int number = first + 1; number < first + column; number++)
            AddSlot(lastIndex = number);
        added.series = series;
        SetContentSize();
        return added;
    }

    /// <summary>Drops the rows at the end that so many items do not need.</summary>
    public void RemoveOtherGrids(int dataCount)
    {
        int rows = Math.Max(oldRow, RowsFor(dataCount));
        if (Math.Max(dataCount, oldRow * column) < gridList.Count)
        {
            int surplus = (row - rows) * column;
            row = rows;
            if (surplus <= 0 && rows > oldRow)
                return;
            // A last row that was never filled counts among the rows but has no cells; the cells that the kept rows
            // hold are never taken.
            RemoveLast(Math.Min(surplus, gridList.Count - rows * column));
        }
        Autolayout(0f, 0f);
    }

    /// <summary>Shows the rows that so many items need, with the cells after the last item cleared, and hides the rest.</summary>
    public void SetDataVisible(int dataCount, bool flag = true)
    {
        row = RowsFor(dataCount);
        for (int position = 0; position < gridList.Count; position++)
        {
            gridList[position].SetActive(position < row * column);
            if (position >= dataCount && position < row * column)
                Slot(position).ClearItem();
        }
    }

    public void Autolayout(float x, float y)
    {
        SetContentLocalPos(x, y);
        SetContentSize();
    }

    public List<GameObject> GetAllGrid() => gridList;

    public void SetContentLocalPos(float x, float y) =>
        this.Require(ContentRectTransform).LocalPosition = new Vector3(x, y, 0f);

    public void SetContentSize()
    {
        RectTransform rect = this.Require(ContentRectTransform);
        contentHight = row * (itemHeight + spacePosY) - itemOffsetY;
        rect.SizeDelta = rect.SizeDelta with { Y = contentHight };
    }

    public void EnableClickEvents(BagGridItem gridItem)
    {
        gridItem.SetClickDownEvent(OnSlotClickDown);
        gridItem.SetClickUpEvent(OnSlotClickUp);
        gridItem.SetClickEvent(OnSlotClick);
    }

    public void ClipVertical()
    {
        float scrolled = this.Require(ContentRectTransform).AnchoredPosition.Y;
        float height = this.Require(ViewPort).Rect.Height;
        bool isRowInView = false;
        for (int position = 0; position < Math.Min(row * column, gridList.Count); position++)
        {
            if (position % column == 0 && gridList[position].Transform is RectTransform first)
                isRowInView = CSGUIListClipper.IsInView(scrolled, height, first.AnchoredPosition.Y, first.SizeDelta.Y);
            gridList[position].SetActive(isRowInView);
        }
    }

    /// <summary>Rows are clipped once, after the frame in which the content scrolled.</summary>
    public void OnScroll(Vector2 value) => NeedUpdateClip = true;

    protected override void OnCreated() => GetComponent<ScrollView>().OrNull()?.ValueChanged.AddListener(OnScroll);

    protected override void OnFirstFrame() => oldRow = row;

    protected override void OnLateFrame()
    {
        if (!NeedUpdateClip)
            return;

        NeedUpdateClip = false;
        ClipVertical();
    }

    private static void Report(OnSlotEventDelegate? callback, int clickCount, int itemId, CSGUISlotItemBase item)
    {
        if (callback is null)
            return;

        Vector3 corner = item.GetWorldPosCC();
        callback(corner.X, corner.Y, clickCount, itemId, item.series, item.index, item);
    }

    private void OnSlotClickDown(int clickCount, int itemId, CSGUISlotItemBase item) =>
        Report(OnSlotClickDownCallback, clickCount, itemId, item);

    private void OnSlotClickUp(int clickCount, int itemId, CSGUISlotItemBase item) =>
        Report(OnSlotClickUpCallback, clickCount, itemId, item);

    private void OnSlotClick(int clickCount, int itemId, CSGUISlotItemBase item) =>
        Report(OnSlotClickCallback, clickCount, itemId, item);

    private int RowsFor(int count) => Maths.CeilToInt((float)count / column);

    /// <summary>A cell at the place of its grid number, which counts from 1.</summary>
    private BagGridItem AddSlot(int number)
    {
        int position = number - 1;
        var slot = AddCell(CellPosition(position / column, position % column)).Transform.Require<BagGridItem>();
        slot.SetIdex(number);
        slot.scrollView = this;
        return slot;
    }
}
