using CorvidEngine.UI;

namespace CSGUI;

/// <summary>
/// Items of any size, end to end, each of which is refreshed only when it is in view and dirty. Operations that take a scroll position
/// leave it alone when it is negative.
/// </summary>
public class CSGUIListView : CSGUIListClipper, IBeginDragHandler, IEndDragHandler
{
    public GameObject[] ItemPrefab = [];

    /// <summary>The scroll rect on its own object, taken when the view is created.</summary>
    public ScrollView? ScrollRect;

    /// <summary>Where <see cref="CreateItemPrepend"/> inserts.</summary>
    public int Index;

    public delegate void OnItemClippedDelegate(CSGUIListItem item, int index, bool result);
    public delegate void OnItemRefreshDelegate(CSGUIListItem item, int index);

    /// <summary>While this is set, showing and hiding the items is left to it.</summary>
    public OnItemClippedDelegate? OnItemClippedCallback;
    public OnItemRefreshDelegate? OnItemRefreshCallback;

    /// <summary>Whether it has ever been dragged.</summary>
    public bool IsDrag;

    public CSGUIListItem CreateItemAppend(int prefabIndex, float scrollPostion = -1f, bool reposition = true) =>
        InsertItem(Instantiate(ItemPrefab[prefabIndex]), -1, scrollPostion, reposition);

    public CSGUIListItem CreateItemPrepend(int prefabIndex, float scrollPostion = -1f, bool reposition = true) =>
        InsertItem(Instantiate(ItemPrefab[prefabIndex]), Index, scrollPostion, reposition);

    public void CreateItems(int prefabIndex, int count, float scrollPostion = -1f, bool reposition = true)
    {
        for (int made = 0; made < count; made++)
            CreateItemAppend(prefabIndex, reposition: false);
        Settle(scrollPostion, reposition);
    }

    /// <summary>A negative index appends.</summary>
    public CSGUIListItem InsertItem(GameObject obj, int index, float scrollPostion, bool reposition)
    {
        var item = obj.Transform.Require<CSGUIListItem>();
        item.IsDirty |= OnItemRefreshCallback is not null;
        item.Index = index;
        obj.Transform.SetParent(this.Require(Content), keepWorldPose: false);
        ItemList.Insert(index < 0 ? ItemList.Count : index, item.Require<RectTransform>());
        Settle(scrollPostion, reposition);
        return item;
    }

    public void RemoveItem(int index, float scrollPostion = -1f)
    {
        DestroyImmediate(GetItem(index));
        ItemList.RemoveAt(index);
        Settle(scrollPostion, reposition: true);
    }

    public void ClearItems()
    {
        foreach (RectTransform item in ItemList)
            DestroyImmediate(item.GameObject);
        ItemList.Clear();
        this.Require(Content).SizeDelta = Vector2.Zero;
        SetScrollRectPosition(0f);
    }

    public GameObject GetItem(int index) => ItemList[index].GameObject;

    public int GetItemCount() => ItemList.Count;

    /// <summary>The item if it is active. Otherwise it can be marked to be refreshed when it comes into view.</summary>
    public CSGUIListItem? GetActiveItem(int index, bool markDirty)
    {
        if (Find<CSGUIListItem>(index) is not { } item)
            return null;
        if (item.GameObject.ActiveSelf)
            return item;

        item.IsDirty |= markDirty && OnItemRefreshCallback is not null;
        return null;
    }

    public void MarkItemDirty(int index) => Find<CSGUIListItem>(index).OrNull()?.IsDirty = true;

    public void RepositionItems()
    {
        if (IsVertical)
            RepositionVertical();
        else
            RepositionHorizontal();
    }

    public void RepositionVertical() => Reposition(axis: 1);

    public void RepositionHorizontal() => Reposition(axis: 0);

    /// <summary>Items run from 0 towards negative coordinates along the axis.</summary>
    private void Reposition(int axis)
    {
        float length = 0f;
        foreach (RectTransform item in ItemList)
        {
            Vector2 position = item.AnchoredPosition;
            position[axis] = -length;
            item.AnchoredPosition = position;
            length += item.SizeDelta[axis];
        }
        this.Require(Content).SetSize(axis, length);
        NeedUpdateClip = true;
    }

    public void SetScrollRectPosition(float p) => this.Require(ScrollRect).VerticalNormalizedPosition = p;

    public void ForceUpdateClip()
    {
        NeedUpdateClip = true;
        UpdateClip();
    }

    public virtual void OnBeginDrag(PointerEvent pointer) => IsDrag = true;

    public virtual void OnEndDrag(PointerEvent pointer) { }

    /// <summary>Listens to the scroll rect: a moved list is clipped again at the end of the frame.</summary>
    public void OnScroll(Vector2 position) => mNeedUpdateClip = true;

    protected override void OnCreated()
    {
        ScrollRect = this.Require<ScrollView>();
        ScrollRect.ValueChanged.AddListener(OnScroll);
    }

    protected override void OnItemClipped(RectTransform rect, int index, bool result)
    {
        if (result)
            OnItemRefresh(rect, index);
        if (OnItemClippedCallback is null)
            base.OnItemClipped(rect, index, result);
        else
            OnItemClippedCallback(rect.Require<CSGUIListItem>(), index, result);
    }

    protected override void OnItemRefresh(RectTransform rect, int index)
    {
        if (OnItemRefreshCallback is null || rect.Require<CSGUIListItem>() is not { IsDirty: true } item)
            return;

        item.IsDirty = false;
        Refresh(item, index);
    }

    protected virtual void Refresh(CSGUIListItem item, int index) => OnItemRefreshCallback?.Invoke(item, index);

    protected T? Find<T>(int index)
        where T : CSGUIListItem => index >= 0 && index < ItemList.Count ? ItemList[index].Require<T>() : null;

    private void Settle(float scrollPosition, bool reposition)
    {
        if (reposition)
            RepositionItems();
        if (scrollPosition >= 0f)
            SetScrollRectPosition(scrollPosition);
    }
}
