namespace CorvidEngine.UI;

// After the scroll view has moved, so that the cells are right for the frame that is drawn.
[ExecutionOrder(1)]
public partial class RecyclingScroller
{
    private readonly Dictionary<RecyclingCellView, Stack<RecyclingCellView>> _pools = [];

    // Null for a cell that the source failed to give, which is not asked for again while it is in sight.
    private readonly Dictionary<int, RecyclingCellView?> _shown = [];
    private int _askedIndex;
    private bool _isFilling;

    /// <summary>For the data source: a spare or new view of a template, active, placed, and with its indices set.</summary>
    public T GetCellView<T>(T template)
        where T : RecyclingCellView
    {
        if (!_pools.TryGetValue(template, out Stack<RecyclingCellView>? pool))
            _pools[template] = pool = [];

        RecyclingCellView? spare = null;
        while (!spare.IsAlive() && pool.Count > 0)
            spare = pool.Pop();

        T cell = spare.IsAlive() ? (T)spare : Instantiate(template, Content);
        cell.Pool = pool;
        cell.DataIndex = cell.CellIndex = _askedIndex;
        Place(cell.RectTransform, _askedIndex);
        _shown[_askedIndex] = cell;
        cell.GameObject.SetActive(true);
        return cell;
    }

    /// <summary>Null when that cell is not in sight.</summary>
    public RecyclingCellView? GetCellViewAtDataIndex(int dataIndex) => _shown.GetValueOrDefault(dataIndex).OrNull();

    public void RefreshCellView(int dataIndex) => GetCellViewAtDataIndex(dataIndex).OrNull()?.RefreshCellView();

    public void RefreshActiveCellViews()
    {
        foreach (int dataIndex in _shown.Keys.Order().ToArray())
            RefreshCellView(dataIndex);
    }

    private void ShowVisibleCells()
    {
        // A source may reload or scroll while it fills a cell; the next frame catches up with that.
        if (_isFilling)
            return;

        int first = GetCellViewIndexAtPosition(ScrollPosition);
        int last = GetCellViewIndexAtPosition(ScrollPosition + ViewSize - 0.1f);
        RecycleOutside(first, last);

        _isFilling = true;
        for (_askedIndex = first; _askedIndex <= last && _askedIndex < NumberOfCells; _askedIndex++)
        {
            if (_shown.TryAdd(_askedIndex, null))
                Guard.Run(static self => self._dataSource?.GetCellView(self, self._askedIndex, self._askedIndex), this);
        }
        _isFilling = false;
    }

    private void RecycleOutside(int first, int last)
    {
        using var gone = new ScratchList<int>();
        foreach (int index in _shown.Keys)
        {
            if (index < first || index > last)
                gone.Items.Add(index);
        }
        foreach (int index in gone.Items)
        {
            if (_shown.Remove(index, out RecyclingCellView? cell) && cell.IsAlive())
            {
                cell.GameObject.SetActive(false);
                cell.Pool?.Push(cell);
            }
        }
    }

    private void Place(RectTransform cell, int index)
    {
        (float start, float end) = (_starts[index], _starts[index] + SizeOf(index));
        cell.AnchorMin = IsVertical ? Vector2.Up : Vector2.Zero;
        cell.AnchorMax = IsVertical ? Vector2.One : Vector2.Up;
        if (IsVertical)
            cell.SetOffsets(new Vector2(Padding.Left, -end), new Vector2(-Padding.Right, -start));
        else
            cell.SetOffsets(new Vector2(start, Padding.Bottom), new Vector2(end, -Padding.Top));
    }
}
