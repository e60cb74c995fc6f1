namespace CorvidEngine.Inputs;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The system took the finger away, as when the window lost the focus.</summary>
    Canceled,
}
