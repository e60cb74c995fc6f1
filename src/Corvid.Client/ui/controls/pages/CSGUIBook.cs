/*
 * Keeps the page objects of a book on its page images as it is leafed through. At rest the page
 * before CurrentPage lies on LeftNext and CurrentPage on RightNext. PageTurnStart picks four
 * consecutive pages through Spread, PageTurnEnd settles the new pair on the two outer images, and
 * PageUnTurn brings the old pair back. The last two rely on the content fields that the start
 * filled.
 */
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A book with an object for each page, which it lays on whichever of its four page images shows that page.</summary>
public class CSGUIBook : PageCurlBook
{
    /// <summary>Holds the pages that are not shown.</summary>
    public Transform? PageContainer;
    /// <summary>
    /// Null where the book has no such page. After a turn a field can name a page on another image:
    /// LeftContent ends on RightNext after a turn from left to right.
    /// </summary>
    public Transform? LeftContent;
    public Transform? RightContent;
    public Transform? LeftNextContent;
    public Transform? RightNextContent;
    public List<Transform> PageItems = [];

    public override int PageCount => Math.Max(base.PageCount, PageItems.Count);

    public FlipDirection FileMode => Direction;

    /// <summary>
    /// With CurrentPage at 4 these are pages 3 to 6: the open pair 3 and 4, then the pair that
    /// follows.
    /// </summary>
    public void TurnPageRightToLeft(bool turning) => Spread(CurrentPage - 1, turning);

    /// <summary>
    /// With CurrentPage at 4 these are pages 1 to 4: the pair before, then the open pair 3 and 4.
    /// </summary>
    public void TurnPageLeftToRight(bool turning) => Spread(CurrentPage - 3, turning);

    /// <summary>Moves what lies on one page to another, but for the shadows.</summary>
    public void ReparentChildren(Transform page0, Transform page1)
    {
        // Runs backwards because each move takes a child out of page0 and would shift the indices
        // still to come.
        for (int index = page0.ChildCount - 1; index >= 0; index--)
        {
            Transform child = page0.GetChild(index);
            if (child != Shadow.OrNull()?.Transform && child != ShadowLeftToRight.OrNull()?.Transform)
                child.SetParent(page1, keepWorldPose: false);
        }
    }

    public void InitialPageItems() { }

    // The book opens on the pages of its current page, as it does after every turn.
    protected override void OnFirstFrame()
    {
        PutAway(ref LeftNextContent);
        PutAway(ref RightNextContent);
        LeftNextContent = Place(Item(CurrentPage - 1), LeftNext);
        RightNextContent = Place(Item(CurrentPage), RightNext);
    }

    protected override void PageTurnStart()
    {
        if (Direction == FlipDirection.LeftToRight)
            TurnPageLeftToRight(true);
        else
            TurnPageRightToLeft(true);
    }

    protected override void PageTurnEnd()
    {
        if (Direction == FlipDirection.LeftToRight)
        {
            Place(LeftNextContent, LeftNext);
            Place(LeftContent, RightNext);
            PutAway(ref RightContent);
            PutAway(ref RightNextContent);
        }
        else
        {
            Place(RightContent, LeftNext);
            Place(RightNextContent, RightNext);
            PutAway(ref LeftContent);
            PutAway(ref LeftNextContent);
        }
    }

    protected override void PageUnTurn()
    {
        // The reverse of PageTurnEnd: the pair that was open returns to the outer images and the
        // other is put away.
        if (Direction == FlipDirection.LeftToRight)
        {
            PutAway(ref LeftContent);
            PutAway(ref LeftNextContent);
            Place(RightContent, LeftNext);
            Place(RightNextContent, RightNext);
        }
        else
        {
            PutAway(ref RightContent);
            PutAway(ref RightNextContent);
            Place(LeftContent, RightNext);
            Place(LeftNextContent, LeftNext);
        }
    }

    private void Spread(int first, bool turning)
    {
        // The old pages go first, since the new four can include them and would otherwise be taken
        // off again.
        PutAway(ref LeftContent);
        PutAway(ref RightContent);
        PutAway(ref LeftNextContent);
        PutAway(ref RightNextContent);
        (LeftNextContent, LeftContent, RightContent, RightNextContent) = (
            Item(first),
            Item(first + 1),
            Item(first + 2),
            Item(first + 3)
        );
        if (turning)
        {
            Place(LeftContent, Left);
            Place(RightContent, Right);
        }
        Place(LeftNextContent, LeftNext);
        Place(RightNextContent, RightNext);
    }

    /// <summary>
    /// Null outside the list, so with CurrentPage at 0 the left side, page -1, stays empty.
    /// </summary>
    private Transform? Item(int page) => page >= 0 && page < PageItems.Count ? PageItems[page].OrNull() : null;

    private static Transform? Place(Transform? content, Image? page)
    {
        if (content.IsAlive() && page.IsAlive())
            content.SetParent(page.Transform, keepWorldPose: false);
        return content;
    }

    private void PutAway(ref Transform? content)
    {
        if (content.IsAlive() && PageContainer.IsAlive())
            content.SetParent(PageContainer, keepWorldPose: false);
        content = null;
    }
}
