namespace CSGUI;

/// <summary>The plain grid's twin, which templates use; it takes its cells from the content at once when it removes them.</summary>
public class CSGUIScrollViewBase : PlainScrollGrid
{
    public delegate void BindDataDelegate(List<GameObject> gridList);

    public virtual void BindData(BindDataDelegate? onBindDataEvent) => onBindDataEvent?.Invoke(gridList);
}
