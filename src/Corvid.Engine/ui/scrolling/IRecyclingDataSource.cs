namespace CorvidEngine.UI;

/// <summary>What a <see cref="RecyclingScroller"/> shows.</summary>
public interface IRecyclingDataSource
{
    int GetNumberOfCells(RecyclingScroller scroller);

    /// <summary>Along the scroll axis.</summary>
    float GetCellViewSize(RecyclingScroller scroller, int dataIndex);

    /// <summary>Takes a view from <see cref="RecyclingScroller.GetCellView"/> and fills it.</summary>
    RecyclingCellView GetCellView(RecyclingScroller scroller, int dataIndex, int cellIndex);
}
