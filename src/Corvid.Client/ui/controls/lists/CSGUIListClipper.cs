using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Keeps only those items of a scrolled list active that lie in its viewport. It looks at most once a frame, when asked to.</summary>
public class CSGUIListClipper : Behaviour
{
    /// <summary>Whether a clipping pass is due at the end of this frame.</summary>
    public bool mNeedUpdateClip;
    public RectTransform? ViewPort;
    public RectTransform? Content;
    public List<RectTransform> ItemList = [];

    /// <summary>The first item in view after the last pass, or -1.</summary>
    public int TopBound = -1;
    public int BottomBound = -1;
    public bool IsVertical = true;
    public bool IsTopDown = true;

    public bool NeedUpdateClip
    {
        get => mNeedUpdateClip;
        set => mNeedUpdateClip = value;
    }

    /// <summary>Whether an item that hangs from its top or left edge is in view, all measured along one axis.</summary>
    public static bool IsInView(float contentOffset, float viewSize, float itemOffset, float itemSize) =>
        contentOffset <= itemSize - itemOffset && viewSize >= -(contentOffset + itemOffset);

    public void UpdateClip()
    {
        if (!mNeedUpdateClip)
            return;

        mNeedUpdateClip = false;
        Clip(IsVertical);
    }

    public void ClipVertical() => Clip(isVertical: true);

    public void ClipHorizontal() => Clip(isVertical: false);

    public void RefreshVisible()
    {
        if (TopBound < 0 || BottomBound < 0)
        {
            NeedUpdateClip = true;
            UpdateClip();
        }
        for (int index = TopBound; index >= 0 && index <= BottomBound && index < ItemList.Count; index++)
            OnItemRefresh(ItemList[index], index);
    }

    protected virtual void OnItemClipped(RectTransform rect, int index, bool result) =>
        rect.GameObject.SetActive(result);

    protected virtual void OnItemRefresh(RectTransform rect, int index) { }

    protected override void OnLateFrame() => UpdateClip();

    private void Clip(bool isVertical)
    {
        (TopBound, BottomBound) = (-1, -1);
        for (int index = 0; index < ItemList.Count; index++)
        {
            bool isVisible = IsInView(ItemList[index], isVertical);
            if (isVisible)
                (TopBound, BottomBound) = (TopBound < 0 ? index : TopBound, index);
            OnItemClipped(ItemList[index], index, isVisible);
        }
    }

    private bool IsInView(RectTransform item, bool isVertical)
    {
        RectTransform view = this.Require(ViewPort);
        (Vector2 content, Vector2 at, Vector2 size) = (
            this.Require(Content).AnchoredPosition,
            item.AnchoredPosition,
            item.SizeDelta
        );
        if (!isVertical)
            return IsInView(content.X, view.SizeDelta.X, at.X, size.X);
        return IsTopDown
            ? IsInView(content.Y, view.Rect.Height, at.Y, size.Y)
            : content.Y + at.Y <= view.Rect.Height && at.Y + size.Y >= 0f;
    }
}
