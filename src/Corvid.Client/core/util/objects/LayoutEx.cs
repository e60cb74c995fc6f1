using Common;
using CorvidEngine.UI;

/// <summary>Adds cells to a grid, and slides the grid out of sight by one cell for each.</summary>
public sealed class LayoutEx : Behaviour
{
    private const float SlideSeconds = 0.15f;

    public GridLayout? grid;
    public GameObject? cell;

    /// <summary>Where the grid is while hidden.</summary>
    public Vector3 movePos;

    /// <summary>Where the grid is while shown.</summary>
    public Vector3 orginPos;

    public bool autoSet = true;

    private readonly List<GameObject> mCellList = [];

    public void InitGrid(GridLayout defGrid, GameObject defCell)
    {
        (grid, cell) = (defGrid, defCell);
        orginPos = movePos = defGrid.Transform.LocalPosition;
    }

    public GameObject? AddItem() => AddItemByIndex(mCellList.Count);

    public GameObject? DoAction(int idx) => AddItemByIndex(idx);

    /// <summary>An index beyond the end appends. Null without a grid or a template.</summary>
    public GameObject? AddItemByIndex(int idx)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(idx);
        if (!grid.IsAlive() || !cell.IsAlive())
            return null;

        GameObject added = Instantiate(cell, grid.Transform);
        idx = Math.Min(idx, mCellList.Count);
        mCellList.Insert(idx, added);
        added.Transform.SiblingIndex = idx;
        added.SetActive(true);
        (added.Transform.LocalPosition, added.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        SetPos();
        return added;
    }

    /// <summary>Moves the hidden position one cell further towards the corner where the grid starts.</summary>
    public void SetPos()
    {
        if (!autoSet || !grid.IsAlive())
            return;

        Vector2 pitch = grid.CellSize + grid.Spacing;
        movePos += grid.StartCorner switch
        {
            GridCorner.UpperLeft => Vector3.Left * pitch.X,
            GridCorner.UpperRight => Vector3.Right * pitch.X,
            _ => Vector3.Down * pitch.Y,
        };
    }

    /// <summary>Fixes the hidden position; a 0 leaves that axis as it is.</summary>
    public void SetMovePos(float x, float y)
    {
        autoSet = false;
        movePos = new Vector3(x != 0f ? x : movePos.X, y != 0f ? y : movePos.Y, movePos.Z);
    }

    public void ShowGrid(bool show)
    {
        if (grid.OrNull()?.Transform is RectTransform rect)
            TweenHelper.DOMove(rect.GameObject, show ? movePos : orginPos, show ? orginPos : movePos, SlideSeconds);
    }
}
