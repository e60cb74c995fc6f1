using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>A pointer as a handler sees it, in pixels from the bottom left. Each pointer has one, which changes from event to event.</summary>
public sealed class PointerEvent
{
    /// <summary>The finger's id; the mouse is finger 0.</summary>
    public int PointerId { get; init; }
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The notches of a wheel event; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>1 for a single click, 2 for the second of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>The foremost graphic under the pointer now.</summary>
    public GraphicHit? Hit { get; set; }

    /// <summary>The foremost graphic under the pointer when it was pressed.</summary>
    public GraphicHit? PressHit { get; set; }
    public Camera? EventCamera => Hit?.Camera;
    public Camera? PressCamera => PressHit?.Camera;

    /// <summary>The object that gets the drag of this press.</summary>
    public GameObject? DraggedObject { get; set; }
    public bool IsDragging { get; set; }

    /// <summary>Whether a drag begins only after a few pixels. A handler may clear it when the drag is prepared.</summary>
    public bool UseDragThreshold { get; set; }

    /// <summary>Where the pointer is in the space of a rectangle on the pressed canvas; false when it misses its plane.</summary>
    public bool TryGetLocalPoint(RectTransform rect, out Vector2 point) =>
        RectUtility.ScreenToLocalPoint(rect, Position, PressCamera, out point);
}
