/*
 * Feeds each frame's touches to one FingerTracker per finger id, then sends either the two active
 * fingers or the mouse wheel to the PinchTracker. The static Update runs only the first instance
 * in the list, so when that one is disabled the next takes over.
 */
namespace CorvidEngine.Inputs;

/// <summary>Turns touches into <see cref="Gestures"/> while it is enabled. Of several, only the oldest works.</summary>
public sealed class GestureRecognizer : Behaviour
{
    private static readonly List<GestureRecognizer> Recognizers = [];

    private readonly Dictionary<int, FingerTracker> _fingers = [];
    private readonly PinchTracker _pinch = new();

    internal static void Update()
    {
        if (Recognizers.Count > 0)
            Recognizers[0].Recognize();
    }

    protected override void OnEnable() => Recognizers.Add(this);

    protected override void OnDisable()
    {
        Recognizers.Remove(this);
        _fingers.Clear();
    }

    private void Recognize()
    {
        using var active = new ScratchList<FingerTracker>();
        foreach (Touch touch in Input.Touches)
        {
            if (!_fingers.TryGetValue(touch.FingerId, out FingerTracker? finger))
                _fingers[touch.FingerId] = finger = new FingerTracker(touch.FingerId);
            finger.Follow(touch);
            if (finger.IsActive)
                active.Items.Add(finger);
        }

        // A finger that lifts in this frame is no longer active, so the pair ends at once; three
        // active fingers make no pair either.
        if (active.Items is [var first, var second])
        {
            first.Pair();
            second.Pair();
            _pinch.FollowFingers(first.Position, second.Position);
        }
        else
            _pinch.FollowWheel();
    }
}
