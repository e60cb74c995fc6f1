namespace CSGUI;

/// <summary>Holds the bag cells of one row of a list.</summary>
public class BagSlotItemCell : Behaviour
{
    public List<BagGridItem> girdItemList = [];
    public int cellIndex;

    public List<BagGridItem> GetGirdItemList() => girdItemList;
}
