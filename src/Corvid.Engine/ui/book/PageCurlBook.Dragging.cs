/*
 * Lets one pointer turn a page: the start of a drag picks the leaf by the half that was pressed,
 * moves carry its corner, and letting go sets _glide, which OnFrame then flies to its end.
 */
namespace CorvidEngine.UI;

public partial class PageCurlBook : IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Has meaning only while IsTurning is true and _glide is null, as IsHeldBy checks.
    /// </summary>
    private int _holdingPointer;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (
            !Interactable
            || !RectUtility.ScreenToLocalPoint(
                RectTransform,
                pointer.PressPosition,
                pointer.PressCamera,
                out Vector2 point
            )
        )
            return;

        if (BeginTurn(point.X >= RectTransform.Rect.Center.X ? FlipDirection.RightToLeft : FlipDirection.LeftToRight))
            _holdingPointer = pointer.PointerId;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsHeldBy(pointer) && pointer.TryGetLocalPoint(RectTransform, out Vector2 point))
            MoveCorner(point);
    }

    /// <summary>A corner that is let go beyond the spine turns over; any other falls back.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        // Side makes the test the same for both directions: with Side 1, a corner 20 left of the
        // spine gives -20 and completes, while one exactly on it gives 0 and falls back.
        if (IsHeldBy(pointer))
            _glide = new Glide(_corner, Completes: (_corner.X - RectTransform.Rect.Center.X) * Side < 0f);
    }

    private bool IsHeldBy(PointerEvent pointer) => IsTurning && _glide is null && pointer.PointerId == _holdingPointer;
}
