using CorvidEngine.UI;

namespace CorvidEngine.Inputs;

/// <summary>Makes pinches and twists of two fingers, and pinches of the mouse wheel.</summary>
internal sealed class PinchTracker
{
    // Shares of the screen's shorter side. The cameras drop a step of 0.3 or more as a slip of the finger.
    private const float StepPerNotch = 0.1f;
    private const float LargestWheelStep = 0.25f;

    private Gesture _gesture;
    private Vector2? _span;
    private bool _isPinching;
    private bool _isMoving;
    private bool _isTwisting;

    public void FollowFingers(Vector2 first, Vector2 second)
    {
        Vector2 span = second - first;
        Vector2 middle = (first + second) / 2f;
        if (_span is not { } before)
        {
            End();
            (_span, _gesture) = (
                span,
                new Gesture
                {
                    TouchCount = 2,
                    StartPosition = middle,
                    Position = middle,
                }
            );
            return;
        }

        _span = span;
        _gesture = _gesture with { Position = middle, DeltaPosition = middle - _gesture.Position };

        // A step of 0 tells that the fingers rest, for the cameras zoom on until they hear otherwise.
        float step = span.Magnitude - before.Magnitude;
        if (step != 0f || _isMoving)
            RaisePinch(step);
        _isMoving = step != 0f;

        float angle = Vector2.SignedAngle(before, span);
        if (Gestures.IsTwistEnabled && MathF.Abs(angle) > 0.1f)
        {
            _isTwisting = true;
            Gestures.Raise(GestureKind.Twist, _gesture with { TwistAngle = angle });
        }
    }

    /// <summary>For a frame without a pair of fingers.</summary>
    public void FollowWheel()
    {
        float notches = Input.WheelDelta.Y;
        bool isTurned = notches != 0f && !(Gestures.IgnoreTouchesOverUI && EventSystem.IsOverUI(Input.MousePosition));
        if (!isTurned || _span is not null)
            End();
        if (!isTurned)
            return;

        _gesture = new Gesture
        {
            TouchCount = 2,
            StartPosition = Input.MousePosition,
            Position = Input.MousePosition,
        };
        RaisePinch(
            Maths.Clamp(notches * StepPerNotch, -LargestWheelStep, LargestWheelStep)
                * Math.Min(Screen.Width, Screen.Height)
        );
    }

    private void RaisePinch(float step)
    {
        _isPinching = true;
        Gesture pinch = _gesture with { DeltaPinch = step };
        Gestures.Raise(GestureKind.Pinch, pinch);
        if (step != 0f)
            Gestures.Raise(step > 0f ? GestureKind.PinchOut : GestureKind.PinchIn, pinch);
    }

    private void End()
    {
        if (_isPinching)
            Gestures.Raise(GestureKind.PinchEnd, _gesture);
        if (_isTwisting)
            Gestures.Raise(GestureKind.TwistEnd, _gesture);
        _isPinching = _isTwisting = _isMoving = false;
        _span = null;
    }
}
