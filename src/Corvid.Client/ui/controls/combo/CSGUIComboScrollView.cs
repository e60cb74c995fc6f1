using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An accordion. A tap on a main item scrolls it to a fixed place and opens a panel of sub items after it; one is open at a time.</summary>
public partial class CSGUIComboScrollView : BaseScrollView
{
    /// <summary>Where an item is scrolled to when it opens.</summary>
    public RectTransform? standardGridRtf;
    public float _duration = 0.3f;
    public Ease TweenEaseFunc = Ease.OutQuad;
    public Ease ExpendTweenEaseFunc = Ease.OutQuad;

    private bool _isHorizontal;
    private Tween? _tween;
    private Action<CSGUIComboMainItem>? _onMainClick;
    private Action<CSGUIComboSubItem>? _onSubClick;
    private Action<CSGUIComboSubItem>? _onSubCreated;

    /// <summary>The item that is open, or was last.</summary>
    public CSGUIComboMainItem? mSelectedItem { get; private set; }

    /// <summary>Whether it is opening or closing, and so ignores taps on main items.</summary>
    public bool IsBusy { get; private set; }

    private int Axis => _isHorizontal ? 0 : 1;

    /// <summary>The way in which the list runs.</summary>
    private Vector2 Along => _isHorizontal ? Vector2.Right : Vector2.Down;

    /// <summary>The owner gives each main item its number of sub items, as a rule when told of its creation.</summary>
    public virtual void CreateGridsWithStyle(
        bool isHorizontal,
        int row,
        int colum,
        bool IsHalfAnhorX,
        bool IsReSetCenteLocalPos,
        Action<CSGUIComboMainItem>? mainItemClickCB,
        Action<CSGUIComboSubItem>? subItemClickCB,
        Action<CSGUIComboMainItem>? onMainItemCreatedCB,
        Action<CSGUIComboSubItem>? onSubItemCreatedCB
    )
    {
        (_isHorizontal, _onMainClick, _onSubClick, _onSubCreated) = (
            isHorizontal,
            mainItemClickCB,
            subItemClickCB,
            onSubItemCreatedCB
        );
        CreateGrids(row, colum, IsHalfAnhorX, IsReSetCenteLocalPos);
        for (int index = 0; index < gridList.Count; index++)
        {
            CSGUIComboMainItem item = MainItem(index);
            item.SetIndex(index);
            item.SetPointerClickEevent(OnItemClick);
            onMainItemCreatedCB?.Invoke(item);
        }
    }

    public void OnItemClick(CSGUIComboMainItem item)
    {
        if (IsBusy)
            return;

        CSGUIComboMainItem? open = mSelectedItem.OrNull() is { isExpanded: true } ? mSelectedItem : null;
        (IsBusy, mSelectedItem, item.isExpanded) = (true, item, item != open);
        if (open is null)
            Open(item);
        else if (open == item)
            Close(open, () => IsBusy = false);
        else
            Close(open, () => Open(item));
        _onMainClick?.Invoke(item);
    }

    public void OnSubItemClick(CSGUIComboSubItem item) => _onSubClick?.Invoke(item);

    /// <summary>Changes the number of sub items under the open item, and hands each of them to <paramref name="cb"/>.</summary>
    public void RebindSubItemCountVertical(
        int mainIndex,
        int subItemCount,
        Action<CSGUIComboMainItem, CSGUIComboSubItem>? cb,
        Action<CSGUIComboSubItem>? subItemClickCB
    )
    {
        CSGUIComboMainItem item = MainItem(mainIndex);
        while (_subItems.Count < subItemCount)
            AddSubItem(mainIndex, subItemClickCB);
        RecycleSubItemsFrom(subItemCount);

        float oldLength = _panelLength;
        Reserve(PanelLength(mainIndex, subItemCount));
        foreach (CSGUIComboSubItem subItem in _subItems)
            cb?.Invoke(item, subItem);
        PushItemsAfter(mainIndex, _panelLength - oldLength);
    }

    protected override void OnDestroyed() => _tween?.Kill();

    private CSGUIComboMainItem MainItem(int index) => gridList[index].Transform.Require<CSGUIComboMainItem>();

    private void Open(CSGUIComboMainItem item)
    {
        int count = item.addExpandColumCount;
        Reserve(PanelLength(item.Index, count));
        RectTransform list = this.Require(cachRrect);
        float target =
            list.Position[Axis] - item.Transform.Position[Axis] + this.Require(standardGridRtf).Position[Axis];
        _tween = (_isHorizontal ? list.TweenMoveX(target, _duration) : list.TweenMoveY(target, _duration))
            .SetEase(ExpendTweenEaseFunc)
            .OnComplete(() => Insert(item, count));
    }

    private void Insert(CSGUIComboMainItem item, int count)
    {
        Panel.AnchoredPosition = item.ThisRectTransform.AnchoredPosition + Along * MainLength;
        Panel.LocalScale = Vector3.One - Vector3.Abs(Along);
        for (int index = 0; index < count; index++)
        {
            CSGUIComboSubItem subItem = AddSubItem(item.Index, OnSubItemClick);
            _onSubCreated?.Invoke(subItem);
        }
        this.Require(insertPanel).SetActive(true);
        PushItemsAfter(item.Index, _panelLength);
        ScalePanel(1f, () => IsBusy = false);
    }

    private void Close(CSGUIComboMainItem item, Action then)
    {
        item.isExpanded = false;
        if (item.Index < gridList.Count - 1)
            _duration = item.Transform.Position[Axis] < 0f ? 0.2f : 0.3f;
        PushItemsAfter(item.Index, -_panelLength);
        ScalePanel(0f, () =>
        {
            this.Require(insertPanel).SetActive(false);
            RecycleSubItemsFrom(0);
            Reserve(0f);
            then();
        });
    }

    private void ScalePanel(float scale, Action then) =>
        _tween = (_isHorizontal ? Panel.TweenScaleX(scale, _duration) : Panel.TweenScaleY(scale, _duration))
            .SetEase(TweenEaseFunc)
            .OnComplete(then);

    private void PushItemsAfter(int index, float distance)
    {
        while (++index < gridList.Count)
        {
            CSGUIComboMainItem item = MainItem(index);
            item.Settle();
            Vector2 target = item.ThisRectTransform.AnchoredPosition + Along * distance;
            if (_isHorizontal)
                item.AnchorPosXTween(target.X, _duration);
            else
                item.AnchorPosYTween(target.Y, _duration);
        }
    }
}
