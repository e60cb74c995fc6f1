namespace CSGUI;

/// <summary>A grid of plain cells, which its owner creates and then fills.</summary>
public class BaseScrollView : PlainScrollGrid
{
    public delegate void BindDataDelegate(List<GameObject> gridList);

    public virtual void BindData(BindDataDelegate? onBindDataEvent) => onBindDataEvent?.Invoke(gridList);

    public List<GameObject> GetAllGrid() => gridList;

    /// <summary>The cells stay under the content until the end of the frame, when they are destroyed.</summary>
    public override void ReMoveAllGrids()
    {
        foreach (GameObject cell in gridList)
            Destroy(cell);
        gridList.Clear();
    }
}
