using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Inputs;

/// <summary>An on-screen stick, moved by a finger on its graphic or by WASD and the arrows.</summary>
public class Joystick : RectBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A child anchored at the middle, which follows the finger.</summary>
    public RectTransform? Thumb;

    /// <summary>The share of the radius within which the stick counts as upright.</summary>
    public float DeadZone = 0.1f;
    public Signal MoveStarted = new();

    /// <summary>Fired in every frame in which the stick leans, with <see cref="Axis"/>.</summary>
    public Signal<Vector2> Moved = new();
    public Signal MoveEnded = new();

    private int? _finger;
    private Vector2 _fingerLean;
    private bool _isMoving;

    static Joystick() => Engine.Stopped += () => JieSuoTime = default;

    /// <summary>
    /// The local date and time of the last frame in which no touch lay over a joystick's area, whichever graphic the
    /// touch began on. A finger that steers from outside the area does not count.
    /// </summary>
    public static DateTime JieSuoTime { get; private set; }

    /// <summary>Which way it leans, up to a length of 1.</summary>
    public Vector2 Axis { get; private set; }

    private float Radius => MathF.Max(1f, MathF.Min(RectTransform.Rect.Width, RectTransform.Rect.Height) / 2f);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _finger ??= pointer.PointerId;
        pointer.UseDragThreshold = false;
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (_finger == pointer.PointerId && pointer.TryGetLocalPoint(RectTransform, out Vector2 point))
            _fingerLean = Vector2.ClampMagnitude((point - RectTransform.Rect.Center) / Radius, 1f);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (_finger == pointer.PointerId)
            _finger = null;
    }

    protected override void OnFrame()
    {
        if (!IsTouched())
            JieSuoTime = Time.LocalNow;
        Lean(_finger is not null ? _fingerLean : Input.MoveKeys.Normalized);
    }

    protected override void OnDisable()
    {
        _finger = null;
        Lean(Vector2.Zero);
    }

    private bool IsTouched()
    {
        Camera? camera = Canvas.Nearest(Transform).OrNull()?.Root.EventCamera;
        foreach (Touch touch in Input.Touches)
        {
            if (RectUtility.ContainsScreenPoint(RectTransform, touch.Position, camera))
                return true;
        }
        return false;
    }

    private void Lean(Vector2 lean)
    {
        if (Thumb.IsAlive())
            Thumb.AnchoredPosition = lean * Radius;

        Axis = lean.Magnitude > DeadZone ? lean : Vector2.Zero;

        // Passing through the middle under a finger does not end the move.
        bool isMoving = Axis != Vector2.Zero || (_isMoving && _finger is not null);
        if (Change(ref _isMoving, isMoving))
            (isMoving ? MoveStarted : MoveEnded).Invoke();
        if (Axis != Vector2.Zero)
            Moved.Invoke(Axis);
    }
}
