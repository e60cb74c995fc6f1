/*
 * Turns drags and wheel notches into content positions, and keeps the content moving by itself
 * afterwards, coasting or springing back. The drag handlers set the position directly; Advance,
 * called from the late frame, measures the speed of that drag and spends it once the pointer lets
 * go. Both rely on Overshoot, whose result points the way the content has gone too far, so that
 * subtracting it puts the content back at its end.
 */
namespace CorvidEngine.UI;

public partial class ScrollView
{
    /// <summary>Canvas units that count as no distance.</summary>
    private const float Tolerance = 0.1f;
    /// <summary>
    /// Coasting ends below this many canvas units a second, as the decay alone would leave IsMoving
    /// true long after the motion can be seen.
    /// </summary>
    private const float RestingSpeed = 5f;

    private int? _draggingPointer;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Where the content was at the last late frame of a drag, from which Advance takes its speed.
    /// </summary>
    private Vector2 _lastPosition;

    public bool IsDragging => _draggingPointer is not null;

    /// <summary>Whether it is dragged, coasts or springs back.</summary>
    public bool IsMoving => IsDragging || Velocity != Vector2.Zero;

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public virtual void OnPrepareDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        // The order matters: a second pointer returns at the first test, before it can overwrite
        // the start of the running drag.
        if (IsDragging || !Content.IsAlive() || !pointer.TryGetLocalPoint(View, out _pointerStart))
            return;

        _draggingPointer = pointer.PointerId;
        _contentStart = _lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (
            _draggingPointer != pointer.PointerId
            || !Content.IsAlive()
            || !pointer.TryGetLocalPoint(View, out Vector2 point)
        )
            return;

        // Measured from the start of the drag, not the last event, so that the stretch below does
        // not add up.
        Vector2 wanted = _contentStart + Vector2.Scale(point - _pointerStart, FreeAxes);
        Vector2 over = Overshoot(wanted - Content.AnchoredPosition);
        Vector2 given =
            Movement == ScrollMovement.Elastic
                ? new Vector2(Stretch(over.X, View.Rect.Width), Stretch(over.Y, View.Rect.Height))
                : Vector2.Zero;
        // With Elastic, 100 units too far in a view of 400 become 100 / 2.25, about 44; Clamped
        // gives 0 and stays at the end.
        Content.AnchoredPosition = wanted - over + given;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (_draggingPointer == pointer.PointerId)
            _draggingPointer = null;
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (!Content.IsAlive() || IsDragging)
            return;

        // A list that only runs sideways follows an upright wheel too.
        Vector2 notches = Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0f);
        Vector2 move = Vector2.Scale(notches, FreeAxes) * -WheelStep;
        Content.AnchoredPosition += move - Overshoot(move);
        StopMovement();
    }

    /// <summary>How far the content follows a drag past its end: ever less, and never a whole view.</summary>
    private static float Stretch(float over, float viewSize) =>
        viewSize <= 0f ? 0f : over / (2f + MathF.Abs(over) / viewSize);

    /// <summary>How far past its ends a move would leave the content.</summary>
    private Vector2 Overshoot(Vector2 move)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;

        (Rect view, Rect content) = (View.Rect, ContentArea);
        // At most one term is non-zero on an axis, because ContentArea is never smaller than the
        // view.
        Vector2 over =
            Vector2.Max(content.Min + move - view.Min, Vector2.Zero)
            + Vector2.Min(content.Max + move - view.Max, Vector2.Zero);
        return Vector2.Scale(over, FreeAxes);
    }

    private void Advance(RectTransform content, float seconds)
    {
        Vector2 position = content.AnchoredPosition;
        if (IsDragging)
        {
            // Blending evens out jerky frames: at 1/60 s, a quarter of the new speed is taken. The
            // caller ensures that seconds is above 0.
            Velocity = Inertia
                ? Vector2.Lerp(Velocity, (position - _lastPosition) / seconds, seconds * 15f)
                : Vector2.Zero;
            _lastPosition = position;
            return;
        }

        Vector2 over = Overshoot(Vector2.Zero);
        if (Velocity == Vector2.Zero && over.Magnitude <= Tolerance)
            return;

        Vector2 velocity = Velocity;
        Vector2 move = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
            (move[axis], velocity[axis]) = AdvanceAxis(over[axis], velocity[axis], seconds);

        if (Movement == ScrollMovement.Clamped)
        {
            // Only the axis that hit its end loses its speed; the other coasts on.
            over = Overshoot(move);
            move -= over;
            velocity = new Vector2(over.X == 0f ? velocity.X : 0f, over.Y == 0f ? velocity.Y : 0f);
        }
        (content.AnchoredPosition, Velocity) = (position + move, velocity);
    }

    private (float Move, float Speed) AdvanceAxis(float over, float speed, float seconds)
    {
        if (Movement == ScrollMovement.Elastic && MathF.Abs(over) > Tolerance)
        {
            float left = Maths.SmoothDamp(over, 0f, ref speed, Elasticity, seconds);
            // SmoothDamp gives the overshoot that remains, so going from 20 to 15 is a move of -5.
            // Under half a unit it lands exactly.
            return MathF.Abs(left) < 0.5f ? (-over, 0f) : (left - over, speed);
        }

        // The power makes the decay independent of the frame rate: two steps of half a second
        // leave as much speed as one of a second.
        speed *= Inertia ? MathF.Pow(DecelerationRate, seconds) : 0f;
        return MathF.Abs(speed) < RestingSpeed ? (0f, 0f) : (speed * seconds, speed);
    }
}
