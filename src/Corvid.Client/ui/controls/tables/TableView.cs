using System.Globalization;
using CorvidEngine.UI;

/// <summary>A grid of any length in a scroll view, which keeps the cells of a few lines only and reuses those that scroll out.</summary>
public class TableView : Behaviour
{
    private const float EdgeMargin = 5f;
    private const float SizingDelay = 0.1f;

    public Arrangement arrangement = Arrangement.Vertical;
    public int maxPerLine = 1;
    public float cellWidthSpace;
    public float cellHeightSpace;

    /// <summary>How many lines have cells at a time.</summary>
    public int viewCount = 5;
    public ScrollView? scrollRect;
    public RectTransform? content;
    public GameObject? itemPrefab;

    private readonly List<TableViewItem> _cells = [];
    private readonly Queue<TableViewItem> _pool = [];
    private Vector2 _cellSize = new(200f, 200f);
    private Vector2 _offset;
    private int _firstLine = -1;

    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Fills a cell for a data index.</summary>
    public Action<GameObject, int>? SetItemCall { get; set; }
    public int dataCount { get; private set; }

    private bool IsVertical => arrangement == Arrangement.Vertical;
    private int Axis => IsVertical ? 1 : 0;
    private Vector2 Step => _cellSize + new Vector2(cellWidthSpace, cellHeightSpace);

    public void InitTableView(ScrollView rect, RectTransform cont, GameObject template)
    {
        (scrollRect, content, itemPrefab) = (rect, cont, template);
        TryMeasure();
    }

    public void InitList(int count)
    {
        if (!TryMeasure() || count <= 0)
            return;

        Anchor(this.Require(content));
        ReLoad(count);
        Signal<Vector2> scrolled = this.Require(scrollRect).ValueChanged;
        scrolled.RemoveAllListeners();
        scrolled.AddListener(OnValueChanged);
    }

    public void ReLoad(int count)
    {
        foreach (TableViewItem cell in _cells.Concat(_pool))
            Destroy(cell.GameObject);
        _cells.Clear();
        _pool.Clear();
        dataCount = count;
        ShowLinesFrom(0);
        CallAfter(SizingDelay, SetUpdateContentSize);
    }

    /// <summary>Refreshes nothing.</summary>
    public void SetDataCount(int count) => dataCount = count;

    /// <summary>The cells change only while the last row is among them.</summary>
    public void AddItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex > dataCount)
            return;

        bool showsLastRow = _cells.Exists(cell => cell.Index >= dataCount - 1);
        dataCount++;
        if (showsLastRow)
            Renumber(dataIndex, 1);
        SetUpdateContentSize();
    }

    public void DelItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= dataCount)
            return;

        bool showsAll = _cells.Count >= dataCount--;
        if (_cells.Find(cell => cell.Index == dataIndex) is { } removed)
        {
            _cells.Remove(removed);
            if (showsAll)
                Destroy(removed.GameObject);
            else
                Pool(removed);
        }
        Renumber(dataIndex + 1, -1);
        SetUpdateContentSize();
    }

    /// <summary>A cell's place among those in use, which is not its data index.</summary>
    public int IndexOf(GameObject itemObj) => _cells.FindIndex(cell => cell.GameObject == itemObj);

    public Vector3 GetLocalPositionByIndex(int index)
    {
        (int line, int place) = Math.DivRem(index, maxPerLine);
        return IsVertical
            ? new Vector2(_offset.X + Step.X * place, -Step.Y * line)
            : new Vector2(Step.X * line, _offset.Y - Step.Y * place);
    }

    private bool TryMeasure()
    {
        if (!content.IsAlive() || !scrollRect.IsAlive() || !itemPrefab.IsAlive())
        {
            EngineLog.Error(
                !content.IsAlive() ? "content null"
                : !scrollRect.IsAlive() ? "scrollRect null"
                : "itemPrefab null"
            );
            return false;
        }

        _cellSize = itemPrefab.Transform.Require<RectTransform>().SizeDelta;
        Vector2 spare = (content.SizeDelta - _cellSize) / 2f;
        _offset = new Vector2(EdgeMargin - spare.X, spare.Y - EdgeMargin);
        return true;
    }

    private void Anchor(RectTransform rect) =>
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = IsVertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);

    private void SetUpdateContentSize()
    {
        int lines = Maths.CeilToInt((float)dataCount / maxPerLine);
        content.OrNull()?.SetSize(Axis, Step[Axis] * (lines - 1) + _cellSize[Axis]);
    }

    private void OnValueChanged(Vector2 position)
    {
        int line = Maths.FloorToInt(MathF.Abs(this.Require(content).AnchoredPosition[Axis]) / Step[Axis]);
        // At or beyond the ends the content is bouncing, and its distance says nothing about the line.
        if (position[Axis] is > 0f and < 1f && line != _firstLine)
            ShowLinesFrom(line);
    }

    private void Renumber(int from, int shift)
    {
        foreach (TableViewItem cell in _cells.Where(cell => cell.Index >= from))
            Place(cell, cell.Index + shift);
        ShowLinesFrom(_firstLine);
    }

    private void ShowLinesFrom(int line)
    {
        if (line < 0)
            return;

        _firstLine = line;
        (int first, int end) = (line * maxPerLine, (line + viewCount) * maxPerLine);
        for (int place = _cells.Count - 1; place >= 0; place--)
        {
            if (_cells[place].Index >= first && _cells[place].Index < end)
                continue;

            Pool(_cells[place]);
            _cells.RemoveAt(place);
        }
        for (int index = first; index < Math.Min(end, dataCount); index++)
        {
            if (!HasCell(index))
                CreateItem(index);
        }
    }

    private bool HasCell(int index)
    {
        foreach (TableViewItem cell in _cells)
        {
            if (cell.Index == index)
                return true;
        }
        return false;
    }

    private void CreateItem(int index)
    {
        if (!_pool.TryDequeue(out TableViewItem? cell))
        {
            if (!itemPrefab.IsAlive() || !content.IsAlive())
            {
                EngineLog.Error("异常 TableView AddChild(goPrefab = null  || parent = null)");
                return;
            }
            cell = Instantiate(itemPrefab, content).GetOrAddComponent<TableViewItem>();
            Anchor(cell.Require<RectTransform>());
        }
        cell.GameObject.SetActive(true);
        Place(cell, index);
        _cells.Add(cell);
        SetItemCall?.Invoke(cell.GameObject, index);
    }

    private void Place(TableViewItem cell, int index)
    {
        (cell.Index, cell.Transform.LocalPosition) = (index, GetLocalPositionByIndex(index));
        if (SetItemCall is not null)
            cell.Name = index.ToString("00", CultureInfo.InvariantCulture);
    }

    private void Pool(TableViewItem cell)
    {
        cell.Index = -1;
        cell.GameObject.SetActive(false);
        _pool.Enqueue(cell);
    }
}
