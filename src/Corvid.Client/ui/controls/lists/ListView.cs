using System.Collections;
using CorvidEngine.UI;

/// <summary>A grid layout that owns its items, and grows beyond its designed size so that a scroll view can reach them all.</summary>
public class ListView : GridLayout
{
    private const string NoModel = "the item model is null!";

    private readonly List<GameObject> mItemList = [];
    private GameObject? mItemModel;

    /// <summary>The designed size, below which it never shrinks.</summary>
    private Vector2 mContentSize;
    private bool mInitSize;

    public enum ListViewOpearteType
    {
        ADD = 0,
        REMOVE = 1,
    }

    /// <summary>The axis along which it grows.</summary>
    private int Axis => Constraint == GridConstraint.FixedRows ? 0 : 1;

    public void InitPartData(
        Vector2 cellSize,
        Vector2 spacing,
        Padding padding,
        GridConstraint constraint,
        int constraintCount
    ) =>
        (CellSize, Spacing, Padding, Constraint, ConstraintCount) = (
            cellSize,
            spacing,
            padding,
            constraint,
            constraintCount
        );

    public void InitFullData(
        Vector2 cellSize,
        Vector2 spacing,
        Padding padding,
        GridConstraint constraint,
        int constraintCount,
        bool columnsFirst,
        GridCorner startCorner,
        Alignment childAlignment
    )
    {
        InitPartData(cellSize, spacing, padding, constraint, constraintCount);
        (ColumnsFirst, StartCorner, ChildAlignment) = (columnsFirst, startCorner, childAlignment);
    }

    public void SetItemModel(GameObject? obj)
    {
        if (obj.IsAlive())
            (mItemModel = obj).SetActive(false);
        else
            EngineLog.Error(NoModel);
    }

    public GameObject? PushBackDefaultItem() => mItemModel.IsAlive() ? AddItem(mItemModel) : Refuse(NoModel);

    /// <summary>Appends a copy.</summary>
    public GameObject? AddItem(GameObject? obj) =>
        obj.IsAlive() ? AddItemByIndex(Instantiate(obj), mItemList.Count) : Refuse("the item obj is null!");

    /// <summary>Inserts the object itself.</summary>
    public GameObject? AddItemByIndex(GameObject obj, int index)
    {
        if (index < 0 || index > mItemList.Count)
            return Refuse("add an invalid index item to list view!");

        obj.Transform.SetParent(Transform);
        // The model, and items that were removed in this frame, may be among the children too.
        obj.Transform.SetAsLastSibling();
        if (index < mItemList.Count)
            obj.Transform.SiblingIndex = mItemList[index].Transform.SiblingIndex;
        mItemList.Insert(index, obj);
        obj.SetActive(true);
        (obj.Transform.LocalPosition, obj.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        UpdateViewSize(ListViewOpearteType.ADD);
        return obj;
    }

    public void RemoveItem(GameObject obj) => RemoveItemByIndex(GetItemIndex(obj));

    public void RemoveItemByIndex(int index)
    {
        if (index < 0 || index >= mItemList.Count)
        {
            EngineLog.Error("remove an invalid index item to list view!");
            return;
        }

        Destroy(mItemList[index]);
        mItemList.RemoveAt(index);
        UpdateViewSize(ListViewOpearteType.REMOVE);
    }

    public void RemoveAllItems()
    {
        while (mItemList.Count > 0)
            RemoveItemByIndex(mItemList.Count - 1);
    }

    public IReadOnlyList<GameObject> GetAllItems() => mItemList;

    public int GetItemCount() => mItemList.Count;

    public int GetItemIndex(GameObject obj) => mItemList.IndexOf(obj);

    public GameObject? GetItemByIndex(int idx) => idx >= 0 && idx < mItemList.Count ? mItemList[idx] : null;

    /// <summary>After a removal too it keeps what is needed for every item, and never goes below the designed size.</summary>
    public void UpdateViewSize(ListViewOpearteType type)
    {
        RecordSize();
        int lines = Maths.CeilToInt(mItemList.Count / (Constraint == GridConstraint.Flexible ? 1f : ConstraintCount));
        float padding = Axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        float needed = (CellSize[Axis] + Spacing[Axis]) * lines - Spacing[Axis] + padding;
        RectTransform.SetSize(Axis, MathF.Max(needed, mContentSize[Axis]));
    }

    /// <summary>Takes the layout's least size at the end of the frame, whatever the flag says.</summary>
    public void UpdateViewSize(bool isDelay) => StartRoutine(FitAfterFrame());

    private static GameObject? Refuse(string error)
    {
        EngineLog.Error(error);
        return null;
    }

    private IEnumerator FitAfterFrame()
    {
        yield return Wait.EndOfFrame;
        RecordSize();
        RectTransform.SizeDelta = (Axis == 0 ? Vector2.Right : Vector2.Up) * Measure(Axis).Min;
    }

    private void RecordSize()
    {
        if (mInitSize)
            return;

        mInitSize = true;
        mContentSize = RectTransform.Rect.Size;
    }
}
