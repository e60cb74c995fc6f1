using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;

namespace Lua;

/// <summary>The data source of a recycling scroller whose cells a script table fills. Its operations take indices from 0, while its calls into the script count from 1.</summary>
public partial class RecyclingScrollerLua : CSGUIWindowLua, IRecyclingDataSource
{
    public RecyclingScroller? Scroller;
    public RecyclingScrollerCellViewLua[] CellViewPrefabs = [];
    public int NumberOfCells;

    /// <summary>The size along the scroll axis of a cell that has none of its own.</summary>
    public float CellHeight;

    /// <summary>By data index from 0; a cell without an entry takes template 0 and <see cref="CellHeight"/>.</summary>
    public Dictionary<int, CellProperty> CellProperties = [];

    public delegate int GetPrefabIndex(int dataIndex, int cellIndex);

    public delegate float GetCellHeight(int dataIndex);

    private RecyclingScroller List =>
        Scroller.OrNull() ?? throw new InvalidOperationException($"'{Name}' has no scroller.");

    /// <summary>Loads the list anew, and goes to its start.</summary>
    public void InitData(int numberOfCells, float cellHeight)
    {
        (NumberOfCells, CellHeight) = (numberOfCells, cellHeight);
        DoReloadData(0f);
    }

    public void SetCellCellProperty(int dataIndex, int prefabIndex, float height) =>
        CellProperties[dataIndex] = new() { prefabIndex = prefabIndex, height = height };

    /// <summary>Replaces all entries by pairs of a template index and a size, one for each cell. A cell without a whole pair has the defaults.</summary>
    public void InitCellCellProperty(double[]?[]? entries)
    {
        if (entries is null)
            return;

        CellProperties.Clear();
        for (int index = 0; index < entries.Length; index++)
        {
            if (entries[index] is [double prefabIndex, double height, ..])
                SetCellCellProperty(index, Convert.ToInt32(prefabIndex), (float)height);
        }
    }

    public void JumpToDataIndex(
        int dataIndex,
        float scrollerOffset = 0f,
        float cellOffset = 0f,
        bool useSpacing = true,
        Ease tweenType = Ease.Unset,
        float tweenTime = 0f,
        Action? completed = null
    )
    {
        (List.IsJumpToDataIndex, List.jumpToDataIndexCompleteCallback) = (true, completed);
        List.JumpToDataIndex(
            dataIndex,
            scrollerOffset,
            cellOffset,
            useSpacing,
            tweenType,
            tweenTime,
            List.JumpToDataIndexComplete
        );
    }

    public void DoReloadData(float scrollPositionFactor) => List.ReloadData(scrollPositionFactor);

    public void DoRefreshActiveCellViews() => List.RefreshActiveCellViews();

    public void DoRefreshCellView(int dataIndex) => GetActiveCellView(dataIndex).OrNull()?.RefreshCellView();

    public int GetCellViewCurIndex() => List.GetCellViewIndexAtPosition(List.ScrollPosition);

    public virtual RecyclingScrollerCellViewLua? GetActiveCellView(int dataIndex) =>
        List.GetCellViewAtDataIndex(dataIndex) as RecyclingScrollerCellViewLua;

    public virtual CSGUIWidgetBase? GetActiveCSGUI_Window(int dataIndex)
    {
        if (GetActiveCellView(dataIndex) is { } view)
            return view.mWidget;

        EngineLog.Info($">>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>{dataIndex}");
        return null;
    }

    public virtual int GetNumberOfCells(RecyclingScroller scroller) => NumberOfCells;

    public virtual float GetCellViewSize(RecyclingScroller scroller, int dataIndex) =>
        CellProperties.TryGetValue(dataIndex, out CellProperty? property) ? property.height : CellHeight;

    public virtual RecyclingCellView GetCellView(RecyclingScroller scroller, int dataIndex, int cellIndex)
    {
        int prefabIndex = CellProperties.TryGetValue(dataIndex, out CellProperty? property) ? property.prefabIndex : 0;
        RecyclingScrollerCellViewLua view = scroller.GetCellView(CellViewPrefabs[prefabIndex]);
        Adopt(view);
        CallForCell(mOnSetCellViewFunc, OnSetCellView, view);
        return view;
    }

    public virtual void RefreshCellView(RecyclingScrollerCellViewLua view) =>
        CallForCell(mOnRefreshCellViewFunc, OnRefreshCellView, view);

    protected virtual void Adopt(RecyclingScrollerCellViewLua view) => view.mParent = this;

    // A list lies inside a window, which is what is looked up, fitted to the screen and holds the package.
    protected override void OnCreated()
    {
        List.Scrolled += OnScrolled;
        List.ScrollingChanged += OnScrollingChanged;
        List.DataSource = this;
    }

    protected override void OnDestroyed()
    {
        ReleaseFunctions();
        base.OnDestroyed();
    }

    /// <summary>The template and the size of one cell.</summary>
    public sealed class CellProperty
    {
        public int prefabIndex;
        public float height;
    }
}
