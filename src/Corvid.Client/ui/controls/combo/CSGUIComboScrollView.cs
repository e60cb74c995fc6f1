using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>
/// An accordion. A tap on a main item scrolls it to a reference place and opens a panel of sub items after it; one is open at a time.
/// Its owner sets it up once with <see cref="CreateGridsWithStyle"/> and hears taps and creations through its callbacks.
/// </summary>
public partial class CSGUIComboScrollView : BaseScrollView
{
    /// <summary>An opened main item is scrolled to this rectangle's world x or y.</summary>
    public RectTransform? standardGridRtf;
    public GameObject? insertPanel;
    public RectTransform? insertRtf;
    public GameObject? subPrefab;
    public int mainItemHight;
    public int mainItemWildth;
    public int subItemWildth;
    public int subItemHight;

    /// <summary>The size of the area in view.</summary>
    public int ScollRectWildth;
    public int ScollRectHight;
    public InsertFinished? mInsertFinished;
    public ReverseFinished? mReverseFinished;
    public float _startPosX = -1f;
    public float _startPosY = -1f;

    /// <summary>In seconds.</summary>
    public float _duration = 0.3f;
    public int _addSubItemCount = -1;
    public CSGUIComboMainItem? mSelectedItem;
    public Tween? mExpendTweener;

    /// <summary>While either is set, taps on main items are ignored.</summary>
    public bool mIsExpending;
    public bool mIsCollapsing;

    /// <summary>The panel's length along the list.</summary>
    public int _insertWildth;
    public int _insertHight;

    /// <summary>The margin before each sub item.</summary>
    public int _startOffetX = 25;
    public int _startOffetY = 25;

    /// <summary>What is added to that margin between two sub items; negative values overlap them.</summary>
    public int _spaceOffsetX = -20;
    public int _spaceOffsetY = -20;
    public int _endOffetX = 35;
    public int _endOffetY = 35;
    public int _old_insertHight;

    /// <summary>The position of the open main item.</summary>
    public int _insertStarIndex = -1;

    /// <summary>The ease of the items and the panel, and that of the content's scroll.</summary>
    public Ease TweenEaseFunc = Ease.OutQuad;
    public Ease ExpendTweenEaseFunc = Ease.OutQuad;
    public List<CSGUIComboSubItem> mSubItemList = [];

    /// <summary>Sub items of closed panels wait here, inactive.</summary>
    public Queue<GameObject> mSubItemPool = [];
    public OnComboMainItemClickDelegate? _mainItemClickCB;
    public OnComboSubItemClickDelegate? _subItemClickCB;
    public OnComboMainItemClickDelegate? _onMainItemCreatedCB;
    public OnComboSubItemClickDelegate? _onSubItemCreatedCB;
    public bool _isHorizontal;

    public delegate void InsertFinished();
    public delegate void ReverseFinished();
    public delegate void ReBindItemFinished(CSGUIComboMainItem mainitem, CSGUIComboSubItem subitem);

    /// <summary>The owner gives each main item its number of sub items, as a rule when told of its creation.</summary>
    public virtual void CreateGridsWithStyle(
        bool isHorizontal,
        int row,
        int colum,
        bool IsHalfAnhorX,
        bool IsReSetCenteLocalPos,
        OnComboMainItemClickDelegate? mainItemClickCB,
        OnComboSubItemClickDelegate? subItemClickCB,
        OnComboMainItemClickDelegate? onMainItemCreatedCB,
        OnComboSubItemClickDelegate? onSubItemCreatedCB
    )
    {
        (_mainItemClickCB, _subItemClickCB, _onMainItemCreatedCB, _onSubItemCreatedCB) = (
            mainItemClickCB,
            subItemClickCB,
            onMainItemCreatedCB,
            onSubItemCreatedCB
        );
        _isHorizontal = isHorizontal;
        CreateGrids(row, colum, IsHalfAnhorX, IsReSetCenteLocalPos);
        BindData(BindMainItems);
    }

    public void OnItemClick(CSGUIComboMainItem item)
    {
        if (mIsExpending || mIsCollapsing)
            return;

        _addSubItemCount = item.addExpandColumCount;
        if (item != mSelectedItem)
        {
            CSGUIComboMainItem? previous = mSelectedItem;
            mSelectedItem = item;
            if (previous is not null)
            {
                (mIsExpending, mIsCollapsing) = (true, true);
                (previous.isExpanded, item.isExpanded) = (false, true);
                Reverse(() => Expand(item));
            }
            else
                Expand(item);
        }
        else if (item.isExpanded)
        {
            (mIsCollapsing, mIsExpending, item.isExpanded) = (true, false, false);
            Reverse(FinishedExpand);
        }
        else
        {
            (mIsExpending, mIsCollapsing, item.isExpanded) = (true, false, true);
            Expand(item);
        }
        _mainItemClickCB?.Invoke(item);
    }

    public void OnSubItemClick(CSGUIComboSubItem item) => _subItemClickCB?.Invoke(item);

    public void FinishedExpand()
    {
        (mIsExpending, mIsCollapsing) = (false, false);
        _addSubItemCount = 0;
    }

    public void EndExpending()
    {
        mIsExpending = false;
        mSelectedItem!.isExpanded = true;
    }

    protected override void OnFirstFrame() => (mainItemHight, mainItemWildth) = (itemHeight, itemWidth);

    protected override void OnDestroyed() => mExpendTweener?.Kill();

    private void BindMainItems(List<GameObject> items)
    {
        for (int index = 0; index < items.Count; index++)
        {
            CSGUIComboMainItem item = items[index].GetComponent<CSGUIComboMainItem>()!;
            item.SetIndex(index);
            item.SetPointerClickEevent(OnItemClick);
            Guard.Each(_onMainItemCreatedCB, item, static (call, x) => call(x));
        }
    }

    private CSGUIComboMainItem MainItem(int index) => gridList[index].GetComponent<CSGUIComboMainItem>()!;

    private void Expand(CSGUIComboMainItem item)
    {
        // A second tap while the very first panel unfolds under this item: that opening goes on and ends as this one would.
        if (IsUnfolding && _insertStarIndex == item.Index)
            return;

        if (_isHorizontal)
            CalculateContenOffsetHorizontal(item.Index, _addSubItemCount);
        else
            CalculateContenOffsetVertical(item.Index, _addSubItemCount);
    }

    private void Reverse(ReverseFinished then)
    {
        if (_isHorizontal)
            ReverseScrollViewHorizontal(then, _insertStarIndex);
        else
            ReverseScrollViewVertical(then, _insertStarIndex);
    }
}
