/*
 * Shows dataCount cells in lines of maxPerLine while keeping objects for only viewCount lines.
 * Scrolling reaches OnValueChanged, which turns the content's offset into a line number and hands
 * it to SetUpdateRectItem; that pools cells outside the window and fills the gaps through
 * CreateItem. AddItem and DelItem shift indexes with Renumber, which ends in the same window
 * update. The references must be in place, from the template or InitTableView, before InitList,
 * and SetItemCall must be set by then for the first cells to be filled.
 */
using System.Globalization;
using CorvidEngine.UI;

/// <summary>A grid of any length in a scroll view, which keeps the cells of a few lines only and reuses those that scroll out.</summary>
public class TableView : Behaviour
{
    private const float EdgeMargin = 5f;
    private const float SizingDelay = 0.1f;

    public Arrangement arrangement = Arrangement.Vertical;
    /// <summary>
    /// Must be above zero, since GetLocalPositionByIndex divides by it.
    /// </summary>
    public int maxPerLine = 1;
    public float cellWidthSpace;
    public float cellHeightSpace;

    /// <summary>How many lines have cells at a time.</summary>
    public int viewCount = 5;
    public ScrollView? scrollRect;
    public RectTransform? content;
    public GameObject? itemPrefab;

    /// <summary>The cells in use, in the order they were made or taken from the pool.</summary>
    private readonly List<TableViewItem> listItem = [];
    /// <summary>
    /// Inactive cells with index -1, reused oldest first.
    /// </summary>
    private readonly Queue<TableViewItem> unUseItem = [];
    /// <summary>
    /// Both sizes are replaced by the template's own when CheckArgeIsNull succeeds.
    /// </summary>
    private float cellWidth = 200f;
    private float cellHeight = 200f;

    /// <summary>Where the first column (lines downwards) or row (lines to the right) lies.</summary>
    private float offx;
    private float offy;
    /// <summary>
    /// Stays -1 until the first load, and SetUpdateRectItem then ignores it.
    /// </summary>
    private int curScrollPerLineIndex = -1;

    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Fills a cell for a data index.</summary>
    public Action<GameObject, int>? SetItemCall { get; set; }
    public int dataCount;

    private bool IsVertical => arrangement == Arrangement.Vertical;
    /// <summary>
    /// The vector component that scrolling moves along: 1 is Y, 0 is X.
    /// </summary>
    private int Axis => IsVertical ? 1 : 0;
    private Vector2 Step => new(cellWidth + cellWidthSpace, cellHeight + cellHeightSpace);

    public void InitTableView(ScrollView rect, RectTransform cont, GameObject template)
    {
        (scrollRect, content, itemPrefab) = (rect, cont, template);
        CheckArgeIsNull();
    }

    /// <summary>
    /// A count of zero or less changes nothing, so old cells stay; ReLoad(0) is what clears them.
    /// </summary>
    public void InitList(int count)
    {
        if (CheckArgeIsNull() || count <= 0)
            return;

        SetContent();
        ReLoad(count);
        Signal<Vector2> scrolled = this.Require(scrollRect).ValueChanged;
        // Keeps a repeated InitList from stacking handlers, but drops listeners that others added
        // to this signal too.
        scrolled.RemoveAllListeners();
        scrolled.AddListener(OnValueChanged);
    }

    public void ReLoad(int count)
    {
        // Pooled cells go as well, so the next ones are all made from the current template.
        foreach (TableViewItem cell in listItem.Concat(unUseItem))
            Destroy(cell.GameObject);
        listItem.Clear();
        unUseItem.Clear();
        dataCount = count;
        SetUpdateRectItem(0);
        StartRoutine(StartContinue());
    }

    /// <summary>Refreshes nothing.</summary>
    public void SetDataCount(int count) => dataCount = count;

    /// <summary>The cells change only while the last row is among them.</summary>
    public void AddItem(int dataIndex)
    {
        // An index equal to dataCount is allowed and appends.
        if (dataIndex < 0 || dataIndex > dataCount)
            return;

        // Must be read before the count grows. With one per line, ten data and cells 5 to 9,
        // AddItem(7) turns 7, 8 and 9 into 8, 9 and 10; 10 leaves the window and its object is
        // refilled as 7.
        bool showsLastRow = listItem.Exists(cell => cell.Index >= dataCount - 1);
        dataCount++;
        if (showsLastRow)
            Renumber(dataIndex, 1);
        SetUpdateContentSize();
    }

    public void DelItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= dataCount)
            return;

        // Compares with the old count, then lowers it. If every datum had a cell, the removed one
        // has no successor to serve and is destroyed; otherwise it is pooled for the datum that
        // moves into the window.
        bool showsAll = listItem.Count >= dataCount--;
        if (listItem.Find(cell => cell.Index == dataIndex) is { } removed)
        {
            listItem.Remove(removed);
            if (showsAll)
                Destroy(removed.GameObject);
            else
                Pool(removed);
        }
        // Runs even when the deleted datum had no cell: with cells 5 to 9, deleting 2 makes them 4
        // to 8, after which 4 is pooled and 9 is created if it exists.
        Renumber(dataIndex + 1, -1);
        SetUpdateContentSize();
    }

    /// <summary>A cell's place among those in use, which is not its data index.</summary>
    public int IndexOf(GameObject itemObj) => listItem.FindIndex(cell => cell.GameObject == itemObj);

    public Vector3 GetLocalPositionByIndex(int index)
    {
        (int line, int place) = Math.DivRem(index, maxPerLine);
        return IsVertical
            ? new Vector2(offx + Step.X * place, -Step.Y * line)
            : new Vector2(Step.X * line, offy - Step.Y * place);
    }

    /// <summary>True when a reference is missing.</summary>
    private bool CheckArgeIsNull()
    {
        if (!content.IsAlive() || !scrollRect.IsAlive() || !itemPrefab.IsAlive())
        {
            EngineLog.Error(
                !content.IsAlive() ? "content null"
                : !scrollRect.IsAlive() ? "scrollRect null"
                : "itemPrefab null"
            );
            return true;
        }

        // Measured on each successful check, so a resized template or content counts from the next
        // InitList.
        Vector2 cell = itemPrefab.Transform.Require<RectTransform>().SizeDelta;
        (cellWidth, cellHeight) = (cell.X, cell.Y);
        // Positions are taken from the content's middle: a width of 620 and cells of 200 give
        // -210, and the margin makes it -205.
        offx = (content.SizeDelta.X - cellWidth) * -0.5f + EdgeMargin;
        offy = (content.SizeDelta.Y - cellHeight) * 0.5f - EdgeMargin;
        return false;
    }

    private void SetContent() => Anchor(this.Require(content));

    /// <summary>
    /// Content and cells share the pivot at the start of the scroll axis, so cell positions and the
    /// scroll offset are both measured from there.
    /// </summary>
    private void Anchor(RectTransform rect) =>
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = IsVertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);

    private System.Collections.IEnumerator StartContinue()
    {
        // The data count is read after the wait, so items added meanwhile are included in the
        // size.
        yield return Wait.Seconds(SizingDelay);
        SetUpdateContentSize();
    }

    private void SetUpdateContentSize()
    {
        // The float division lets a part-filled line count: ten data at three per line make 4
        // lines. Cells 200 high with 10 between them then need 210 * 3 + 200 = 830, with no gap
        // after the last.
        int lines = Maths.CeilToInt((float)dataCount / maxPerLine);
        content.OrNull()?.SetSize(Axis, Step[Axis] * (lines - 1) + (IsVertical ? cellHeight : cellWidth));
    }

    private void OnValueChanged(Vector2 position)
    {
        // At or beyond the ends the content is bouncing, and its distance says nothing about the line.
        if (position[Axis] is not (> 0f and < 1f))
            return;

        int line = GetCurScrollPerLineIndex();
        if (line != curScrollPerLineIndex)
            SetUpdateRectItem(line);
    }

    private int GetCurScrollPerLineIndex() =>
        Maths.FloorToInt(MathF.Abs(this.Require(content).AnchoredPosition[Axis]) / Step[Axis]);

    private void Renumber(int from, int shift)
    {
        // Moved cells are not filled again, because their data moved along with them.
        foreach (TableViewItem cell in listItem.Where(cell => cell.Index >= from))
            SetPostion(cell, cell.Index + shift);
        SetUpdateRectItem(curScrollPerLineIndex);
    }

    private void SetUpdateRectItem(int line)
    {
        if (line < 0)
            return;

        curScrollPerLineIndex = line;
        (int first, int end) = (line * maxPerLine, (line + viewCount) * maxPerLine);
        // Goes backwards because RemoveAt shifts later entries, and comes before creation so that
        // the freed cells can be reused at once.
        for (int place = listItem.Count - 1; place >= 0; place--)
        {
            if (listItem[place].Index >= first && listItem[place].Index < end)
                continue;

            Pool(listItem[place]);
            listItem.RemoveAt(place);
        }
        for (int index = first; index < Math.Min(end, dataCount); index++)
        {
            if (!IsExistDataByDataIndex(index))
                CreateItem(index);
        }
    }

    private bool IsExistDataByDataIndex(int index)
    {
        foreach (TableViewItem cell in listItem)
        {
            if (cell.Index == index)
                return true;
        }
        return false;
    }

    private void CreateItem(int index)
    {
        if (!unUseItem.TryDequeue(out TableViewItem? cell))
        {
            if (AddChild(itemPrefab, content) is not { } made)
                return;
            cell = made.GetOrAddComponent<TableViewItem>();
            Anchor(cell.Require<RectTransform>());
        }
        cell.GameObject.SetActive(true);
        SetPostion(cell, index);
        listItem.Add(cell);
        // Comes last, so the callback finds the cell active, placed and known to IndexOf.
        SetItemCall?.Invoke(cell.GameObject, index);
    }

    private void SetPostion(TableViewItem cell, int index)
    {
        (cell.Index, cell.Transform.LocalPosition) = (index, GetLocalPositionByIndex(index));
        if (SetItemCall is not null)
            cell.Name = index.ToString("00", CultureInfo.InvariantCulture);
    }

    private static GameObject? AddChild(GameObject? goPrefab, RectTransform? parent)
    {
        if (!goPrefab.IsAlive() || !parent.IsAlive())
        {
            EngineLog.Error("异常 TableView AddChild(goPrefab = null  || parent = null)");
            return null;
        }
        GameObject child = Instantiate(goPrefab, parent);
        child.SetActive(true);
        return child;
    }

    private void Pool(TableViewItem cell)
    {
        // Matches no datum. Taking the cell out of listItem is left to the caller.
        cell.Index = -1;
        cell.GameObject.SetActive(false);
        unUseItem.Enqueue(cell);
    }
}
