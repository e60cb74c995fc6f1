namespace CorvidEngine.UI;

/// <summary>A row of a <see cref="RecyclingScroller"/>, which shows one piece of data after another.</summary>
public class RecyclingCellView : RectBehaviour
{
    public int DataIndex { get; set; }

    /// <summary>Its place in the list. The list does not loop, so for its own cells this is the data index.</summary>
    public int CellIndex { get; set; }

    /// <summary>The pool that it goes back to.</summary>
    internal Stack<RecyclingCellView>? Pool { get; set; }

    /// <summary>Shows its data anew.</summary>
    public virtual void RefreshCellView() { }
}
