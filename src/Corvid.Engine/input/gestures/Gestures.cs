namespace CorvidEngine.Inputs;

/// <summary>
/// The gestures of the whole screen, raised while a <see cref="GestureRecognizer"/> is enabled. A handler runs once
/// for each time that it was added.
/// </summary>
public static class Gestures
{
    static Gestures()
    {
        Engine.Stopped += () =>
        {
            TouchStart = TouchHeld = TouchUp = UIElementTouchUp = Tap = DoubleTap = null;
            SwipeStart = Swipe = SwipeEnd = Pinch = PinchIn = PinchOut = PinchEnd = Twist = TwistEnd = null;
            IgnoreTouchesOverUI = IsTwistEnabled = true;
            TouchesOverUIHolds.Clear();
            AlwaysSendSwipe = false;
        };
    }

    public static event Action<Gesture>? TouchStart;

    /// <summary>Raised in every frame between a finger's first and its last, unless it is pinching.</summary>
    public static event Action<Gesture>? TouchHeld;
    public static event Action<Gesture>? TouchUp;

    /// <summary>A finger has lifted over a UI object. This is raised for ignored touches too.</summary>
    public static event Action<Gesture>? UIElementTouchUp;
    public static event Action<Gesture>? Tap;

    /// <summary>Raised in place of the second tap.</summary>
    public static event Action<Gesture>? DoubleTap;
    public static event Action<Gesture>? SwipeStart;

    /// <summary>Raised when a swiping finger has moved, and once more, with no movement, when it comes to rest.</summary>
    public static event Action<Gesture>? Swipe;
    public static event Action<Gesture>? SwipeEnd;

    /// <summary>Two fingers have moved together or apart. A notch of the mouse wheel is a small step too.</summary>
    public static event Action<Gesture>? Pinch;
    public static event Action<Gesture>? PinchIn;
    public static event Action<Gesture>? PinchOut;
    public static event Action<Gesture>? PinchEnd;
    public static event Action<Gesture>? Twist;
    public static event Action<Gesture>? TwistEnd;

    /// <summary>
    /// Whether a touch that begins on the UI makes no gestures: the setting, unless some owner has asked for those
    /// touches through <see cref="CountTouchesOverUI"/>.
    /// </summary>
    public static bool IgnoreTouchesOverUI
    {
        get => _ignoreTouchesOverUI && !TouchesOverUIHolds.IsHeld;
        set => _ignoreTouchesOverUI = value;
    }

    private static bool _ignoreTouchesOverUI = true;

    // Those that lie behind a window and need the touches over it, such as a figure or a stage in a window.
    private static readonly Holds TouchesOverUIHolds = new();

    /// <summary>
    /// Lets touches over the UI make gestures while <paramref name="owner"/> asks for them; each owner takes back only
    /// its own request.
    /// </summary>
    public static void CountTouchesOverUI(object owner, bool isCounted)
    {
        if (isCounted)
            TouchesOverUIHolds.Take(owner);
        else
            TouchesOverUIHolds.Release(owner);
    }

    public static bool IsTwistEnabled { get; set; } = true;

    /// <summary>Whether a swiping finger at rest makes a step in every frame.</summary>
    public static bool AlwaysSendSwipe { get; set; }

    internal static void Raise(GestureKind kind, in Gesture gesture) =>
        Guard.Run(
            kind switch
            {
                GestureKind.TouchStart => TouchStart,
                GestureKind.TouchHeld => TouchHeld,
                GestureKind.TouchUp => TouchUp,
                GestureKind.UIElementTouchUp => UIElementTouchUp,
                GestureKind.Tap => Tap,
                GestureKind.DoubleTap => DoubleTap,
                GestureKind.SwipeStart => SwipeStart,
                GestureKind.Swipe => Swipe,
                GestureKind.SwipeEnd => SwipeEnd,
                GestureKind.Pinch => Pinch,
                GestureKind.PinchIn => PinchIn,
                GestureKind.PinchOut => PinchOut,
                GestureKind.PinchEnd => PinchEnd,
                GestureKind.Twist => Twist,
                _ => TwistEnd,
            },
            gesture
        );
}
