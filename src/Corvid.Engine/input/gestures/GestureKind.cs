namespace CorvidEngine.Inputs;

/// <summary>Names the events of <see cref="Gestures"/> for the recognisers that raise them.</summary>
internal enum GestureKind
{
    TouchStart,
    TouchHeld,
    TouchUp,
    UIElementTouchUp,
    Tap,
    DoubleTap,
    SwipeStart,
    Swipe,
    SwipeEnd,
    Pinch,
    PinchIn,
    PinchOut,
    PinchEnd,
    Twist,
    TwistEnd,
}
