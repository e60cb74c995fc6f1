namespace CSGUI;

/// <summary>A bag cell with a star label.</summary>
public class CSGUIStarItemSlot : BagGridItem
{
    public GameObject? starLabelObj;

    private IStarLabel? _starlabel;

    /// <summary>The label on <see cref="starLabelObj"/>, found at first use and kept.</summary>
    public IStarLabel? starLabel => _starlabel ??= starLabelObj.OrNull()?.GetComponent<IStarLabel>();

    public void SetStarlabel(int totalNum, int solidNum)
    {
        starLabel?.SetStarActive(true);
        starLabel?.SetStarLabel(totalNum, solidNum);
    }

    public void InitStarItem(int totalNum, int solidNum, string? iconName)
    {
        starLabel?.SetStarActive(true);
        starLabel?.InitStar(totalNum, solidNum);
        SetIcon(iconName);
    }
}
