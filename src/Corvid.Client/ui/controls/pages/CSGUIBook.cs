using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A book with an object for each page, which it lays on whichever of its four page images shows that page.</summary>
public class CSGUIBook : PageCurlBook
{
    /// <summary>Holds the pages that are not shown.</summary>
    public Transform? PageContainer;
    public List<Transform> PageItems = [];

    public override int PageCount => Math.Max(base.PageCount, PageItems.Count);

    public void TurnPageRightToLeft(bool turning) => Spread(CurrentPage - 1, turning);

    public void TurnPageLeftToRight(bool turning) => Spread(CurrentPage - 3, turning);

    /// <summary>Moves what lies on one page to another, but for the shadows.</summary>
    public void ReparentChildren(Transform page0, Transform page1)
    {
        for (int index = page0.ChildCount - 1; index >= 0; index--)
        {
            Transform child = page0.GetChild(index);
            if (child != Shadow.OrNull()?.Transform && child != ShadowLeftToRight.OrNull()?.Transform)
                child.SetParent(page1, keepWorldPose: false);
        }
    }

    protected override void OnFirstFrame() => LayOpen();

    protected override void PageTurnStart()
    {
        if (Direction == FlipDirection.LeftToRight)
            TurnPageLeftToRight(true);
        else
            TurnPageRightToLeft(true);
    }

    protected override void PageTurnEnd() => LayOpen();

    protected override void PageUnTurn() => LayOpen();

    private void LayOpen() => Lay(CurrentPage - 1, LeftNext, RightNext);

    private void Spread(int first, bool turning) =>
        Lay(first, LeftNext, turning ? Left : null, turning ? Right : null, RightNext);

    /// <summary>Lays pages on images in order from a first one, and puts all others away.</summary>
    private void Lay(int first, params ReadOnlySpan<Image?> images)
    {
        for (int page = 0; page < PageItems.Count; page++)
        {
            Image? image = page >= first && page < first + images.Length ? images[page - first] : null;
            PageItems[page]
                .SetParent(image.OrNull()?.Transform.OrNull() ?? this.Require(PageContainer), keepWorldPose: false);
        }
    }
}
