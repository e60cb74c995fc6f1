namespace CorvidEngine.Inputs;

/// <summary>What a gesture event tells, in pixels from the bottom left.</summary>
public readonly record struct Gesture
{
    public int FingerIndex { get; init; }

    /// <summary>How many fingers make the gesture.</summary>
    public int TouchCount { get; init; }
    public Vector2 StartPosition { get; init; }

    /// <summary>For two fingers, the point between them.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 DeltaPosition { get; init; }

    /// <summary>Real seconds since the finger went down.</summary>
    public float ActionTime { get; init; }
    public SwipeDirection Swipe { get; init; }

    /// <summary>The step's own movement in a swipe step; the whole way in a swipe's start and end.</summary>
    public Vector2 SwipeVector { get; init; }
    public float SwipeLength => SwipeVector.Magnitude;

    /// <summary>The change of the distance between two fingers; positive when they part.</summary>
    public float DeltaPinch { get; init; }

    /// <summary>Degrees turned in this frame, anticlockwise.</summary>
    public float TwistAngle { get; init; }

    /// <summary>The foremost UI object under the finger when it went down or, once it has lifted, when it lifted.</summary>
    public GameObject? PickedUIElement { get; init; }
}
