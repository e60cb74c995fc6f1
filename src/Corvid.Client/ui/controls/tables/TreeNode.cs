using CorvidEngine.UI;

/// <summary>A heading of a <see cref="TreeListView"/>, which grows by a column of sub-items while it is open. It starts closed.</summary>
public class TreeNode : RectBehaviour
{
    /// <summary>Holds the sub-items.</summary>
    public GridLayout? layout;

    private readonly List<GameObject> mNodeList = [];

    /// <summary>The heading's own height, measured when the node starts.</summary>
    private float defautHeight;
    private bool _isMeasured;

    public delegate void ItemChangeCallback(TreeNode node);

    public ItemChangeCallback? OnItemChangeCallback { get; set; }
    public IReadOnlyList<GameObject> NodeList => mNodeList;

    /// <summary>Setting it shows or hides the sub-items, and leaves the height alone.</summary>
    public bool IsActive
    {
        get => this.Require(layout).GameObject.ActiveSelf;
        set => this.Require(layout).GameObject.SetActive(value);
    }

    /// <summary>True shows the sub-items, false hides them.</summary>
    public void OnTreeNodeExpand(bool close)
    {
        if (close == IsActive)
            return;

        IsActive = close;
        Resize();
    }

    public void OnItemClicked(GameObject clicked) => OnTreeNodeExpand(!IsActive);

    public GameObject AddNewNode(GameObject model)
    {
        GameObject item = Instantiate(model, this.Require(layout).Transform);
        mNodeList.Add(item);
        item.Name = $"TreeNode{mNodeList.Count}";
        if (IsActive)
            Resize();
        return item;
    }

    public void RemoveAt(int index)
    {
        if (index >= 0 && index < mNodeList.Count)
            Remove(mNodeList[index]);
    }

    public void Remove(GameObject node)
    {
        mNodeList.Remove(node);
        Destroy(node);
        if (IsActive)
            Resize();
    }

    protected override void OnFirstFrame()
    {
        Measure();
        OnTreeNodeExpand(false);
    }

    private void Resize()
    {
        // Sub-items may come before the node's first frame.
        Measure();
        float height = defautHeight;
        GridLayout grid = this.Require(layout);
        if (IsActive && mNodeList.Count > 0)
            height +=
                mNodeList.Count * (grid.CellSize.Y + grid.Spacing.Y)
                - grid.Spacing.Y
                + grid.Padding.Top
                + grid.Padding.Bottom;
        RectTransform.SetSize(1, height);
        OnItemChangeCallback?.Invoke(this);
    }

    private void Measure()
    {
        if (_isMeasured)
            return;

        _isMeasured = true;
        defautHeight = RectTransform.Rect.Height;
    }
}
