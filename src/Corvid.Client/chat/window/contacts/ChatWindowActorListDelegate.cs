/*
 * Supplies the recycling scroller with rows for the recent private chat partners. OnCreated
 * registers this object as the data source, and after a reload the scroller asks back for the
 * count, the row size and each row. Count and rows both come from ChatInterface's recent list, so
 * a change to that list needs a reload or refresh to show. The other methods pass scrolling
 * requests on to the scroller.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using Framework;
using Lua;

namespace GameLogic.GUI;

/// <summary>Feeds a recycling list with the recent partners of the private chat.</summary>
public sealed class ChatWindowActorListDelegate : Behaviour, IRecyclingDataSource
{
    public RecyclingScroller? Scroller;
    public ChatWindowActorListRecentItem? CellPrefab;
    public CSGUIWindowLua? WinLua;
    public float CellHeight;

    /// <summary>The count that the window last gave; the rows themselves are counted by the chat service.</summary>
    public int NumberOfCells;

    public void InitData(int count, float height)
    {
        (NumberOfCells, CellHeight) = (count, height);
        // The height has to be stored by now, because GetCellViewSize hands it out for the reload.
        DoReloadData(0f);
    }

    public void DoReloadData(float scrollPositionFactor) => Scroller.OrNull()?.ReloadData(scrollPositionFactor);

    public void DoRefreshActiveCellViews() => Scroller.OrNull()?.RefreshActiveCellViews();

    public void DoRefreshCellView(int dataIndex) => Scroller.OrNull()?.RefreshCellView(dataIndex);

    public int GetCellViewCurIndex() =>
        Scroller.IsAlive() ? Scroller.GetCellViewIndexAtPosition(Scroller.ScrollPosition) : 0;

    public void JumpToDataIndex(
        int dataIndex,
        float scrollerOffset,
        float cellOffset,
        bool useSpacing,
        Ease ease,
        float seconds,
        Action? completed
    )
    {
        // Without a scroller nothing moves and the completed callback is not called.
        if (!Scroller.IsAlive())
            return;

        (Scroller.IsJumpToDataIndex, Scroller.jumpToDataIndexCompleteCallback) = (true, completed);
        // The caller's callback is stored on the scroller beforehand, since the jump itself is
        // given the scroller's own completion method.
        Scroller.JumpToDataIndex(
            dataIndex,
            scrollerOffset,
            cellOffset,
            useSpacing,
            ease,
            seconds,
            Scroller.JumpToDataIndexComplete
        );
    }

    public int GetNumberOfCells(RecyclingScroller scroller) =>
        ChatInterface.Instance.OrNull()?.RecentChatActorInfoList.Count ?? 0;

    public float GetCellViewSize(RecyclingScroller scroller, int dataIndex) => CellHeight;

    public RecyclingCellView GetCellView(RecyclingScroller scroller, int dataIndex, int cellIndex)
    {
        ChatWindowActorListRecentItem row = scroller.GetCellView(
            CellPrefab.OrNull() ?? throw new InvalidOperationException($"{Name} has no row template.")
        );
        row.mWinLua = WinLua;
        // The index must lie below the count from GetNumberOfCells, as both refer to the same
        // list.
        row.SetData(ChatInterface.Existing.RecentChatActorInfoList[dataIndex]);
        return row;
    }

    protected override void OnCreated() => Scroller.OrNull()?.DataSource = this;
}
