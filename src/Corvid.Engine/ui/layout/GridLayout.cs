/*
 * Works out a grid of equal cells from the child count, then places each child by its index.
 * Measure and Arrange both rely on Cells for the number of columns or rows and on Extent for the
 * length they take up. A flexible grid wraps by the current inner size of its fill axis, so in a
 * grid that fills rows the width must be settled before the height is measured.
 */
namespace CorvidEngine.UI;

/// <summary>Sets children in cells of one size, from one corner.</summary>
public class GridLayout : LayoutGroup
{
    [Stored]
    private Vector2 _cellSize = new(100f, 100f);

    [Stored]
    private Vector2 _spacing;

    [Stored]
    private GridCorner _startCorner;

    [Stored]
    private bool _columnsFirst;

    [Stored]
    private GridConstraint _constraint;

    [Stored]
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => ChangeLayout(ref _cellSize, value);
    }
    public Vector2 Spacing
    {
        get => _spacing;
        set => ChangeLayout(ref _spacing, value);
    }
    public GridCorner StartCorner
    {
        get => _startCorner;
        set => ChangeLayout(ref _startCorner, value);
    }

    /// <summary>Whether it fills a column before it starts the next, instead of a row.</summary>
    public bool ColumnsFirst
    {
        get => _columnsFirst;
        set => ChangeLayout(ref _columnsFirst, value);
    }
    public GridConstraint Constraint
    {
        get => _constraint;
        set => ChangeLayout(ref _constraint, value);
    }
    public int ConstraintCount
    {
        get => _constraintCount;
        set => ChangeLayout(ref _constraintCount, value);
    }

    public override LayoutSize Measure(int axis)
    {
        using ScratchList<RectTransform> children = BorrowChildren();
        float size = Extent(axis, Cells(axis, children.Items.Count)) + Padding.Total(axis);
        // Only a flexible grid can wrap along its fill axis, so there its minimum is a single cell
        // plus padding.
        bool canWrap = _constraint == GridConstraint.Flexible && axis == (_columnsFirst ? 1 : 0);
        return new LayoutSize(canWrap ? MathF.Min(size, _cellSize[axis] + Padding.Total(axis)) : size, size);
    }

    protected internal override void Arrange(int axis)
    {
        using ScratchList<RectTransform> children = BorrowChildren();
        int count = children.Items.Count;
        int fillAxis = _columnsFirst ? 1 : 0;
        // This is 0 without children, but the loop that divides by it then does not run.
        int perLine = Cells(fillAxis, count);
        float start = StartOffset(axis, Extent(axis, Cells(axis, count)));
        for (int index = 0; index < count; index++)
        {
            int cell = axis == fillAxis ? index % perLine : index / perLine;
            if (
                axis == 0
                    ? _startCorner is GridCorner.UpperRight or GridCorner.LowerRight
                    : _startCorner >= GridCorner.LowerLeft
            )
                cell = Cells(axis, count) - 1 - cell;
            PlaceChild(children.Items[index], axis, start + cell * (_cellSize[axis] + _spacing[axis]), _cellSize[axis]);
        }
    }

    private float Extent(int axis, int cells) => cells * _cellSize[axis] + Math.Max(0, cells - 1) * _spacing[axis];

    private int Cells(int axis, int count)
    {
        bool flexible = _constraint == GridConstraint.Flexible;
        int limitedAxis = (flexible ? _columnsFirst : _constraint == GridConstraint.FixedRows) ? 1 : 0;
        // Each cell but the last brings a gap, so one gap is added to the room: 350 wide with
        // cells of 100 and gaps of 10 gives 360 / 110, so 3 fit. The small extra keeps rounding
        // from losing a cell that fits exactly.
        float fitting =
            (InnerSize(limitedAxis) + _spacing[limitedAxis] + 1e-3f) / (_cellSize[limitedAxis] + _spacing[limitedAxis]);
        // At least 1, so that the division below is valid for no children, a count of 0 or too
        // little room.
        int limit = Math.Max(1, Math.Min(count, flexible ? (int)fitting : _constraintCount));
        // The other axis rounds up: 7 children limited to 3 columns need (7 + 2) / 3 = 3 rows.
        return axis == limitedAxis ? Math.Min(limit, count) : (count + limit - 1) / limit;
    }
}
