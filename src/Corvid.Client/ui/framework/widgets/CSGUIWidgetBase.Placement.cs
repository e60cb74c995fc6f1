/*
 * Controls where a widget's children sit and whether they show: active state, name, sibling order,
 * parent, position, scale, size and anchors. Methods resolve the child anew on each call, through
 * Child or GetChildGameObject for its transform and object, and Child<T> for a particular
 * component. A negative index therefore moves or hides the widget itself, and a missing child or
 * component throws. Positions come in three kinds, local, world and anchored, which are set by
 * separate methods.
 */
using CorvidEngine.Animation;
using CorvidEngine.UI;

namespace CSGUI;

public partial class CSGUIWidgetBase
{
    public virtual void SetChildActive(int index, bool active) => GetChildGameObject(index).SetActive(active);

    public virtual bool GetChildActive(int index) => GetChildGameObject(index).ActiveSelf;

    public void SetNameByIndex(int index, string name) => Child(index).Name = name;

    public void SetSibling(int index, int sibling) => Child(index).SiblingIndex = sibling;

    public void SetAsFirstSibling(int index) => Child(index).SetAsFirstSibling();

    public void SetAsLastSibling(int index) => Child(index).SetAsLastSibling();

    /// <summary>
    /// The parent comes from GetChildTransform, so a negative parentIndex means the widget. An
    /// empty entry in the list isn't rejected but passed on as a null parent.
    /// </summary>
    public void SwitchChildParent(int index, int parentIndex, bool keepWorldPose) =>
        SwitchChildParent(index, GetChildTransform(parentIndex), keepWorldPose);

    public void SwitchChildParent(int index, Transform? parent, bool keepWorldPose) =>
        Child(index).SetParent(parent, keepWorldPose);

    public void SetCanvasLayerOrder(int index, int order) => Child<Canvas>(index).SortingOrder = order;

    public void SetChildAnimatorInteger(int index, string name, int id) => Child<Animator>(index).SetInteger(name, id);

    /// <summary>
    /// Whole units only, and Z becomes 0. The X and Y variants below also reset Z, though they keep
    /// the other axis.
    /// </summary>
    public void SetChildLocalPos(int index, int x, int y) => Child(index).LocalPosition = new(x, y, 0f);

    public void SetChildLocalPosX(int index, int x) =>
        Child(index).LocalPosition = new(x, Child(index).LocalPosition.Y, 0f);

    public void SetChildLocalPosY(int index, int y) =>
        Child(index).LocalPosition = new(Child(index).LocalPosition.X, y, 0f);

    /// <summary>Takes from the position only the axes that the flags name.</summary>
    public void SetChildWorldPos(int index, bool isSameX, bool isSameY, Vector3 position)
    {
        Transform child = Child(index);
        Vector3 now = child.Position;
        // Z is always kept. With only isSameX set, a child at (1, 2, 3) and a position of (5, 7,
        // 9) give (5, 2, 3).
        child.Position = new(isSameX ? position.X : now.X, isSameY ? position.Y : now.Y, now.Z);
    }

    public void SetChildScale(int index, Vector3 scale) => Child(index).LocalScale = scale;

    /// <summary>A negative width or height leaves that axis alone.</summary>
    public void SetChildSize(int index, int width, int height)
    {
        RectTransform rect = Child<RectTransform>(index);
        // Zero counts as a real size. With a SizeDelta of (100, 30), a width of -1 and a height of
        // 40 give (100, 40).
        rect.SizeDelta = new(width < 0 ? rect.SizeDelta.X : width, height < 0 ? rect.SizeDelta.Y : height);
    }

    public void SetChildAnchors(int index, float xAnchors, float yAnchors, float xPivot, float yPivot)
    {
        RectTransform rect = Child<RectTransform>(index);
        // Both anchors go to one point, so SizeDelta isn't added to a stretched span. The offset
        // is zeroed last, which discards the earlier one and puts the pivot on that point.
        rect.AnchorMin = rect.AnchorMax = new(xAnchors, yAnchors);
        rect.Pivot = new(xPivot, yPivot);
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void SetChildAnchoredPosition(int index, float x, float y) =>
        Child<RectTransform>(index).AnchoredPosition = new(x, y);

    /// <summary>
    /// The number is cast without a range check, so it must be a value of Alignment.
    /// </summary>
    public void SetChildHorLayout(int index, int type) =>
        Child<HorizontalLayout>(index).ChildAlignment = (Alignment)type;
}
