using System.Collections;
using CorvidEngine.UI;

/// <summary>A grid layout that owns its items, and grows beyond its designed size so that a scroll view can reach them all.</summary>
public class ListView : GridLayout
{
    private const string NoModel = "the item model is null!";

    private readonly List<GameObject> _items = [];
    private GameObject? _model;
    private Vector2? _designedSize;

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
            (_model = obj).SetActive(false);
        else
            EngineLog.Error(NoModel);
    }

    public GameObject? PushBackDefaultItem() => _model.IsAlive() ? AddItem(_model) : Refuse(NoModel);

    /// <summary>Appends a copy.</summary>
    public GameObject? AddItem(GameObject? obj) =>
        obj.IsAlive() ? AddItemByIndex(Instantiate(obj), _items.Count) : Refuse("the item obj is null!");

    /// <summary>Inserts the object itself.</summary>
    public GameObject? AddItemByIndex(GameObject obj, int index)
    {
        if (index < 0 || index > _items.Count)
            return Refuse("add an invalid index item to list view!");

        obj.Transform.SetParent(Transform);
        // The model, and items that were removed in this frame, may be among the children too.
        obj.Transform.SetAsLastSibling();
        if (index < _items.Count)
            obj.Transform.SiblingIndex = _items[index].Transform.SiblingIndex;
        _items.Insert(index, obj);
        obj.SetActive(true);
        (obj.Transform.LocalPosition, obj.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        UpdateViewSize();
        return obj;
    }

    public void RemoveItem(GameObject obj) => RemoveItemByIndex(GetItemIndex(obj));

    public void RemoveItemByIndex(int index)
    {
        if (index < 0 || index >= _items.Count)
        {
            EngineLog.Error("remove an invalid index item to list view!");
            return;
        }

        Destroy(_items[index]);
        _items.RemoveAt(index);
        UpdateViewSize();
    }

    public void RemoveAllItems()
    {
        while (_items.Count > 0)
            RemoveItemByIndex(_items.Count - 1);
    }

    public IReadOnlyList<GameObject> GetAllItems() => _items;

    public int GetItemCount() => _items.Count;

    public int GetItemIndex(GameObject obj) => _items.IndexOf(obj);

    public GameObject? GetItemByIndex(int idx) => idx < _items.Count ? _items[idx] : null;

    public void UpdateViewSize()
    {
        _designedSize ??= RectTransform.Rect.Size;
        int lines = Maths.CeilToInt(_items.Count / (Constraint == GridConstraint.Flexible ? 1f : ConstraintCount));
        float padding = Axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        float needed = (CellSize[Axis] + Spacing[Axis]) * lines - Spacing[Axis] + padding;
        RectTransform.SetSize(Axis, MathF.Max(needed, _designedSize.Value[Axis]));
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
        _designedSize ??= RectTransform.Rect.Size;
        RectTransform.SizeDelta = (Axis == 0 ? Vector2.Right : Vector2.Up) * Measure(Axis).Min;
    }
}
