using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

public partial class CSGUIComboScrollView
{
    /// <summary>So many items at the end of the list get a panel long enough to fill the area in view.</summary>
    private const int PaddedItems = 5;

    private RectTransform Panel => this.Require(insertRtf);
    private RectTransform Content => this.Require(cachRrect);

    /// <summary>
    /// Whether the panel of the very first opening is still unfolding; that opening sets no busy flag, so taps reach the view meanwhile.
    /// </summary>
    private bool IsUnfolding => mExpendTweener is { IsActive: true } unfolding && unfolding.Target == insertRtf;

    /// <summary>Sizes the panel for the item's sub items, then scrolls the item to the reference place and opens it.</summary>
    public void CalculateContenOffsetVertical(int index, int count)
    {
        mIsCollapsing = false;
        // The very first opening takes taps meanwhile; a scroll that a newer tap replaces must not insert its panel too.
        mExpendTweener?.Kill();
        _startPosY = this.Require(standardGridRtf).Position.Y;
        float at = MainItem(index).Transform.Position.Y;
        _old_insertHight = _insertHight;
        _insertHight = InsertLength(index, count, horizontal: false);
        AddContenSize(0, _insertHight);
        mExpendTweener = Content
            .TweenMoveY(Content.Position.Y - (at - _startPosY), _duration)
            .SetEase(ExpendTweenEaseFunc)
            .OnComplete(() =>
            {
                mExpendTweener = null;
                InsertColumItemVertical(index, count, EndExpending, OnSubItemClick);
            });
    }

    public void CalculateContenOffsetHorizontal(int index, int count)
    {
        mIsCollapsing = false;
        // The very first opening takes taps meanwhile; a scroll that a newer tap replaces must not insert its panel too.
        mExpendTweener?.Kill();
        _startPosX = this.Require(standardGridRtf).Position.X;
        float at = MainItem(index).Transform.Position.X;
        _insertWildth = InsertLength(index, count, horizontal: true);
        AddContenSize(_insertWildth, 0);
        mExpendTweener = Content
            .TweenMoveX(Content.Position.X - (at - _startPosX), _duration)
            .SetEase(ExpendTweenEaseFunc)
            .OnComplete(() =>
            {
                mExpendTweener = null;
                InsertColumItemHorizontal(index, count, EndExpending, OnSubItemClick);
            });
    }

    public void InsertColumItemVertical(
        int index,
        int addSubItemCount,
        InsertFinished? cb,
        OnComboSubItemClickDelegate? subItemClickCB
    )
    {
        (mInsertFinished, _insertStarIndex) = (cb, index);
        RectTransform item = MainItem(index).ThisRectTransform!;
        Panel.SizeDelta = new Vector2(Panel.SizeDelta.X, _insertHight);
        Panel.AnchoredPosition = new Vector2(item.AnchoredPosition.X, item.AnchoredPosition.Y - mainItemHight);
        Panel.LocalScale = new Vector3(1f, 0f, 1f);
        for (int idx = 0; idx < addSubItemCount; idx++)
            AddSubItem(index, idx, subItemClickCB, SubItemPosition(idx, horizontal: false), announce: true);
        OpenPanel(index, -_insertHight, horizontal: false);
    }

    public void InsertColumItemHorizontal(
        int index,
        int addSubItemCount,
        InsertFinished? cb,
        OnComboSubItemClickDelegate? subItemClickCB
    )
    {
        (mInsertFinished, _insertStarIndex) = (cb, index);
        RectTransform item = MainItem(index).ThisRectTransform!;
        Panel.SizeDelta = new Vector2(_insertWildth, Panel.SizeDelta.Y);
        Panel.AnchoredPosition = new Vector2(item.AnchoredPosition.X + mainItemWildth, item.AnchoredPosition.Y);
        Panel.LocalScale = new Vector3(0f, 1f, 1f);
        for (int idx = 0; idx < addSubItemCount; idx++)
            AddSubItem(index, idx, subItemClickCB, SubItemPosition(idx, horizontal: true), announce: true);
        OpenPanel(index, _insertWildth, horizontal: true);
    }

    /// <summary>Closes the open panel; the position argument is not used.</summary>
    public void ReverseScrollViewVertical(ReverseFinished? cb, int reverseIndex) => ClosePanel(cb, horizontal: false);

    public void ReverseScrollViewHorizontal(ReverseFinished? cb, int reverseIndex) => ClosePanel(cb, horizontal: true);

    /// <summary>Changes the number of sub items under the open item of a vertical list, and hands each of them to <paramref name="cb"/>.</summary>
    public void RebindSubItemCountVertical(
        int mainIndex,
        int subItemCount,
        ReBindItemFinished? cb,
        OnComboSubItemClickDelegate? subItemClickCB
    )
    {
        _addSubItemCount = subItemCount;
        for (int idx = mSubItemList.Count; idx < subItemCount; idx++)
            AddSubItem(mainIndex, idx, subItemClickCB, SubItemPosition(idx, horizontal: false), announce: false);
        RecycleSubItemsFrom(Math.Max(subItemCount, 0));

        _old_insertHight = _insertHight;
        _insertHight = InsertLength(mainIndex, subItemCount, horizontal: false);
        AddContenSize(0, _insertHight);
        Panel.SizeDelta = new Vector2(Panel.SizeDelta.X, _insertHight);
        CSGUIComboMainItem main = MainItem(mainIndex);
        foreach (CSGUIComboSubItem subItem in mSubItemList)
            Guard.Each(cb, (main, subItem), static (call, x) => call(x.Item1, x.Item2));
        for (int following = _insertStarIndex + 1; following < gridList.Count; following++)
        {
            RectTransform item = MainItem(following).ThisRectTransform!;
            item.TweenAnchoredY(item.AnchoredPosition.Y - (_insertHight - _old_insertHight), _duration)
                .SetEase(Ease.Linear);
        }
    }

    /// <summary>Makes room for the panel: the content's designed size plus the given lengths.</summary>
    public void AddContenSize(int addWidth, int addHight)
    {
        ReverseContenSize();
        Content.SizeDelta = new Vector2(contentWidth + addWidth, contentHight + addHight);
    }

    public void ReverseContenSize() => Content.SizeDelta = new Vector2(contentWidth, contentHight);

    public void OnInsertFinished()
    {
        mExpendTweener = null;
        mInsertFinished?.Invoke();
    }

    public void OnReverseFinished()
    {
        mExpendTweener = null;
        this.Require(insertPanel).SetActive(false);
        RecycleSubItemsFrom(0);
        if (_isHorizontal)
            _insertWildth = 0;
        else
            _insertHight = 0;
        ReverseContenSize();
        mReverseFinished?.Invoke();
    }

    /// <summary>
    /// The panel's length along the list. Near the end of the list it grows so that it and the items after it fill the area in view,
    /// which lets the last items scroll up to the reference place.
    /// </summary>
    private int InsertLength(int position, int count, bool horizontal)
    {
        (int end, int gap, int start, int sub, int area, int main) = horizontal
            ? (_endOffetX, _spaceOffsetX, _startOffetX, subItemWildth, ScollRectWildth, mainItemWildth)
            : (_endOffetY, _spaceOffsetY, _startOffetY, subItemHight, ScollRectHight, mainItemHight);
        int length = end + gap * (count - 1) + count * (start + sub);
        int items = gridList.Count;
        if (position >= items - PaddedItems)
        {
            int rest = area - length - main * (items - 1 - position);
            if (rest > 0 && main < rest)
                length += rest;
        }
        return length;
    }

    private Vector3 SubItemPosition(int idx, bool horizontal) =>
        horizontal
            ? new Vector3((idx + 1) * _startOffetX + idx * (_spaceOffsetX + subItemWildth), 0f, 0f)
            : new Vector3(0f, -(idx * _spaceOffsetY + (idx + 1) * _startOffetY + idx * subItemHight), 0f);

    private void AddSubItem(
        int mainIndex,
        int idx,
        OnComboSubItemClickDelegate? onClick,
        Vector3 position,
        bool announce
    )
    {
        GameObject obj;
        if (mSubItemPool.TryDequeue(out GameObject? pooled))
        {
            obj = pooled;
            obj.SetActive(true);
        }
        else
            obj = Instantiate(this.Require(subPrefab));
        CSGUIComboSubItem subItem = obj.GetComponent<CSGUIComboSubItem>()!;
        subItem.SetIndex(idx);
        subItem.SetMainIndex(mainIndex);
        if (announce)
            Guard.Each(_onSubItemCreatedCB, subItem, static (call, x) => call(x));
        mSubItemList.Add(subItem);
        subItem.OnCreate(Panel, position, idx);
        subItem.SetPointerClickEevent(onClick);
    }

    private void RecycleSubItemsFrom(int first)
    {
        while (mSubItemList.Count > first)
        {
            CSGUIComboSubItem subItem = mSubItemList[^1];
            subItem.OnRecycle();
            mSubItemPool.Enqueue(subItem.GameObject);
            mSubItemList.RemoveAt(mSubItemList.Count - 1);
        }
    }

    private Tweener ScalePanel(float scale, bool horizontal) =>
        horizontal ? Panel.TweenScaleX(scale, _duration) : Panel.TweenScaleY(scale, _duration);

    /// <summary>Pushes the items after the opened one away by <paramref name="distance"/> as the panel unfolds.</summary>
    private void OpenPanel(int index, float distance, bool horizontal)
    {
        if (index == gridList.Count - 1)
        {
            this.Require(insertPanel).SetActive(true);
            mExpendTweener = ScalePanel(1f, horizontal).SetEase(Ease.Linear).OnComplete(OnInsertFinished);
            return;
        }

        for (int following = index + 1; following < gridList.Count; following++)
        {
            MoveBy(MainItem(following), distance, horizontal);
            if (following == index + 1)
            {
                this.Require(insertPanel).SetActive(true);
                mExpendTweener = ScalePanel(1f, horizontal).SetEase(TweenEaseFunc).OnComplete(OnInsertFinished);
            }
        }
    }

    private void ClosePanel(ReverseFinished? cb, bool horizontal)
    {
        mReverseFinished = cb;
        int open = _insertStarIndex;
        if (open < 0)
        {
            // A tap during the very first opening: no panel has been inserted yet, so there is nothing to fold.
            mExpendTweener?.Kill();
            ReverseContenSize();
            mReverseFinished?.Invoke();
            return;
        }
        if (IsUnfolding)
            FinishUnfolding(open);
        if (open == gridList.Count - 1)
        {
            mExpendTweener = ScalePanel(0f, horizontal)
                .SetEase(TweenEaseFunc)
                .OnComplete(() =>
                {
                    mExpendTweener = null;
                    this.Require(insertPanel).SetActive(false);
                    RecycleSubItemsFrom(0);
                    ReverseContenSize();
                    mReverseFinished?.Invoke();
                });
            return;
        }

        CSGUIComboMainItem openItem = MainItem(open);
        for (int following = open + 1; following < gridList.Count; following++)
        {
            // Items that have scrolled below the origin close a little faster; the duration stays for later tweens.
            _duration = openItem.Transform.Position[horizontal ? 0 : 1] < 0f ? 0.2f : 0.3f;
            MoveBy(MainItem(following), horizontal ? -_insertWildth : _insertHight, horizontal);
            if (following == open + 1)
                mExpendTweener = ScalePanel(0f, horizontal).SetEase(TweenEaseFunc).OnComplete(OnReverseFinished);
        }
    }

    /// <summary>
    /// Brings the unfolding panel and the items it pushes to their ends at once, without ending the opening, so that folding starts
    /// from the places it expects.
    /// </summary>
    private void FinishUnfolding(int open)
    {
        mInsertFinished = null;
        for (int following = open + 1; following < gridList.Count; following++)
            MainItem(following).mTweener?.Complete();
        mExpendTweener?.Complete();
    }

    private void MoveBy(CSGUIComboMainItem item, float distance, bool horizontal)
    {
        Vector2 at = item.ThisRectTransform!.AnchoredPosition;
        if (horizontal)
            item.AnchorPosXTween(at.X + distance, _duration);
        else
            item.AnchorPosYTween(at.Y + distance, _duration);
    }
}
