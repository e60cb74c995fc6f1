using CorvidEngine.UI;

namespace CSGUI;

public partial class CSGUIComboScrollView
{
    /// <summary>So many items at the end of the list get a panel long enough to let them scroll to the reference place.</summary>
    private const int PaddedItems = 5;

    public GameObject? insertPanel;
    public RectTransform? insertRtf;
    public GameObject? subPrefab;
    public int subItemWildth;
    public int subItemHight;

    /// <summary>The size of the area in view.</summary>
    public int ScollRectWildth;
    public int ScollRectHight;

    /// <summary>The margin before each sub item.</summary>
    public int _startOffetX = 25;
    public int _startOffetY = 25;

    /// <summary>What is added to that margin between two sub items.</summary>
    public int _spaceOffsetX = -20;
    public int _spaceOffsetY = -20;
    public int _endOffetX = 35;
    public int _endOffetY = 35;

    private readonly List<CSGUIComboSubItem> _subItems = [];
    private readonly Queue<CSGUIComboSubItem> _pool = [];
    private float _panelLength;

    public IReadOnlyList<CSGUIComboSubItem> mSubItemList => _subItems;

    private RectTransform Panel => this.Require(insertRtf);
    private int MainLength => _isHorizontal ? itemWidth : itemHeight;
    private int Margin => _isHorizontal ? _startOffetX : _startOffetY;
    private int Gap => _isHorizontal ? _spaceOffsetX : _spaceOffsetY;
    private int SubStep => Margin + Gap + (_isHorizontal ? subItemWildth : subItemHight);

    private int PanelLength(int mainIndex, int count)
    {
        int length = (_isHorizontal ? _endOffetX : _endOffetY) + count * SubStep - Gap;
        int following = gridList.Count - 1 - mainIndex;
        int rest = (_isHorizontal ? ScollRectWildth : ScollRectHight) - length - MainLength * following;
        return following < PaddedItems && rest > Math.Max(0, MainLength) ? length + rest : length;
    }

    /// <summary>Gives the panel a length, and the content room for it.</summary>
    private void Reserve(float length)
    {
        _panelLength = length;
        Panel.SetSize(Axis, length);
        var size = new Vector2(contentWidth, contentHight);
        size[Axis] += length;
        this.Require(cachRrect).SizeDelta = size;
    }

    private CSGUIComboSubItem AddSubItem(int mainIndex, Action<CSGUIComboSubItem>? onClick)
    {
        if (!_pool.TryDequeue(out CSGUIComboSubItem? item))
            item = Instantiate(this.Require(subPrefab), Panel).Transform.Require<CSGUIComboSubItem>();
        item.OnCreate(Panel, Along * (Margin + _subItems.Count * SubStep), _subItems.Count);
        item.SetMainIndex(mainIndex);
        item.SetPointerClickEevent(onClick);
        _subItems.Add(item);
        return item;
    }

    private void RecycleSubItemsFrom(int first)
    {
        while (_subItems.Count > first)
        {
            _subItems[first].OnRecycle();
            _pool.Enqueue(_subItems[first]);
            _subItems.RemoveAt(first);
        }
    }
}
