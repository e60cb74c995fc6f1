using CorvidEngine.UI;

/// <summary>A heading of a <see cref="TreeListView"/>, which grows by a column of sub-items while it is open. It starts closed.</summary>
public class TreeNode : RectBehaviour
{
    /// <summary>Holds the sub-items.</summary>
    public GridLayout? layout;

    private readonly List<GameObject> _items = [];
    private float? _closedHeight;

    public delegate void ItemChangeCallback(TreeNode node);

    public ItemChangeCallback? OnItemChangeCallback { get; set; }
    public IReadOnlyList<GameObject> NodeList => _items;

    /// <summary>Setting it shows or hides the sub-items, and leaves the height alone.</summary>
    public bool IsActive
    {
        get => this.Require(layout).GameObject.ActiveSelf;
        set => this.Require(layout).GameObject.SetActive(value);
    }

    public void OnTreeNodeExpand(bool isOpen)
    {
        if (isOpen == IsActive)
            return;

        IsActive = isOpen;
        Resize();
    }

    public void OnItemClicked(GameObject clicked) => OnTreeNodeExpand(!IsActive);

    public GameObject AddNewNode(GameObject model)
    {
        GameObject item = Instantiate(model, this.Require(layout).Transform);
        _items.Add(item);
        item.Name = $"TreeNode{_items.Count}";
        if (IsActive)
            Resize();
        return item;
    }

    public void RemoveAt(int index)
    {
        if (index >= 0 && index < _items.Count)
            Remove(_items[index]);
    }

    public void Remove(GameObject node)
    {
        _items.Remove(node);
        Destroy(node);
        if (IsActive)
            Resize();
    }

    protected override void OnFirstFrame() => OnTreeNodeExpand(false);

    private void Resize()
    {
        float height = _closedHeight ??= RectTransform.Rect.Height;
        GridLayout grid = this.Require(layout);
        if (IsActive && _items.Count > 0)
            height +=
                _items.Count * (grid.CellSize.Y + grid.Spacing.Y)
                - grid.Spacing.Y
                + grid.Padding.Top
                + grid.Padding.Bottom;
        RectTransform.SetSize(1, height);
        OnItemChangeCallback?.Invoke(this);
    }
}
