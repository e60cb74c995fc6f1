/*
 * Feeds mouse, finger, wheel and key input frame by frame and checks the touches, gestures and
 * joystick moves that come of it. The constructor adds a GestureRecognizer and subscribes to the
 * events of Gestures, which write short words into _heard. Tests compare that list as a whole, so
 * order and missing or extra events count as much as the values. Tests that act twice clear the
 * list between the two parts.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class GestureInputTests : InputTest
{
    private readonly List<string> _heard = [];

    public GestureInputTests()
    {
        new GameObject().AddComponent<GestureRecognizer>();
        Gestures.TouchStart += _ => _heard.Add("start");
        Gestures.TouchUp += _ => _heard.Add("up");
        Gestures.UIElementTouchUp += gesture => _heard.Add($"up on {gesture.PickedUIElement!.Name}");
        Gestures.Tap += _ => _heard.Add("tap");
        Gestures.DoubleTap += _ => _heard.Add("double");
        Gestures.SwipeStart += _ => _heard.Add("swipe");
        Gestures.Swipe += gesture => _heard.Add($"{gesture.Swipe} {gesture.SwipeLength:0}");
        Gestures.SwipeEnd += gesture => _heard.Add($"end {gesture.Swipe}");
        Gestures.Pinch += gesture => _heard.Add($"pinch {gesture.DeltaPinch:0}");
        Gestures.PinchEnd += _ => _heard.Add("pinch end");
        Gestures.Twist += gesture => _heard.Add($"twist {gesture.TwistAngle:0}");
    }

    [Fact]
    public void AClickWithinOneFrameIsSpreadOverTwo()
    {
        // Four inputs arrive before one Step. The press is reported in the first frame at its own
        // position with no movement, and the release in the second at x = 8 with a delta of 3, so
        // code that polls once a frame misses neither.
        InputFeed.MoveMouse(new Vector2(5f, 6f));
        InputFeed.SetMouseButton(MouseButton.Left, true);
        InputFeed.MoveMouse(new Vector2(8f, 6f));
        InputFeed.SetMouseButton(MouseButton.Left, false);

        Step();
        Assert.True(Input.AnythingWentDown && Input.WentDown(MouseButton.Left));
        Assert.Equal([new Touch(0, TouchPhase.Began, new Vector2(5f, 6f), default)], Input.Touches.ToArray());
        Step();
        Assert.Equal(
            [new Touch(0, TouchPhase.Ended, new Vector2(8f, 6f), new Vector2(3f, 0f))],
            Input.Touches.ToArray()
        );
        Step();
        Assert.Equal((0, false), (Input.TouchCount, Input.AnythingWentDown));
    }

    [Fact]
    public void TapsAndSwipes()
    {
        Click(100f, 100f);
        // Two pixels away and soon after, this second click is heard as "double" in place of a
        // second "tap".
        Click(102f, 100f);
        Assert.Equal(["start", "tap", "up", "start", "double", "up"], _heard);

        _heard.Clear();
        Press(100f, 100f);
        Move(70f, 100f);
        // Holding still reports "Other 0" once, not in each of the three frames. The end direction
        // comes from the whole way, (100, 100) to (70, 130), hence UpLeft although the last move
        // was straight up.
        StepFrames(3);
        Move(70f, 130f);
        Release();
        Assert.Equal(["start", "swipe", "Left 30", "Other 0", "Up 30", "end UpLeft", "up"], _heard);
    }

    [Fact]
    public void TouchesOnTheUIAreIgnoredUnlessAllowed()
    {
        Button button = Root.AddPlated<Button>(new Rect(0f, 0f, 200f, 200f));
        Gestures.IgnoreTouchesOverUI = false;
        Click(100f, 100f);
        Gestures.IgnoreTouchesOverUI = true;
        // The button vanishes during its own click, yet the touch-up must still name it. This
        // second click gives only "up on Button", because the other gestures are ignored over the
        // UI again.
        button.Clicked.AddListener(() => button.GameObject.SetActive(false));
        Click(10f, 10f);

        Assert.Equal(["start", "tap", "up", "up on Button", "up on Button"], _heard);
    }

    [Fact]
    public void TwoFingersAndTheWheelPinch()
    {
        // Finger 0 stays at (100, 100). Finger 1 goes from 100 to 130 away, a pinch of 30, then
        // swings round to straight above at the same 130, a pinch of 0 and a twist of 90. The last
        // entry lifts both fingers.
        foreach (
            (float x, float y, bool isDown) in new[]
            {
                (200f, 100f, true),
                (230f, 100f, true),
                (100f, 230f, true),
                (100f, 230f, false),
            }
        )
        {
            InputFeed.SetFinger(0, new Vector2(100f, 100f), isDown);
            InputFeed.SetFinger(1, new Vector2(x, y), isDown);
            Step();
        }
        Assert.Equal(["start", "start", "pinch 30", "pinch 0", "twist 90", "up", "up", "pinch end"], _heard);

        _heard.Clear();
        InputFeed.TurnWheel(new Vector2(0f, -1f));
        Step();
        Assert.Equal(["pinch -72"], _heard);
        // A wheel has no release, so the pinch ends in the first frame without a turn.
        Step();
        Assert.Equal(["pinch -72", "pinch end"], _heard);
    }

    [Fact]
    public void TheJoystickFollowsAFingerAndTheKeysButNotTyping()
    {
        var moves = new List<string>();
        Joystick stick = Root.AddPlated<Joystick>(new Rect(0f, 0f, 200f, 200f));
        stick.MoveStarted.AddListener(() => moves.Add("start"));
        stick.Moved.AddListener(axis => moves.Add($"{axis.X:0.#} {axis.Y:0.#}"));
        stick.MoveEnded.AddListener(() => moves.Add("end"));
        Step();
        DateTime untouched = Time.LocalNow;

        // Half of the way from the centre at x = 100 to the edge at 200 gives an axis of 0.5. The
        // press alone leaves JieSuoTime at the time of the frame before it.
        Press(150f, 100f);
        Assert.Equal(untouched, Joystick.JieSuoTime);
        // Far outside the stick the axis is held to a length of 1, and JieSuoTime is now the
        // current time.
        Move(100f, 600f);
        Assert.Equal(Time.LocalNow, Joystick.JieSuoTime);
        InputFeed.ReleaseAll();
        Step();
        InputFeed.SetKey(Key.A, true);
        Step();
        // A is still down here, but a focused field takes the keys, so the stick has to end its
        // move.
        Root.AddField(new Rect(400f, 0f, 200f, 40f)).Focus();
        Step();

        Assert.Equal(["start", "0.5 0", "0 1", "end", "start", "-1 0", "end"], moves);

        // A finger that came from elsewhere covers the stick without steering it.
        InputFeed.ReleaseAll();
        Press(700f, 500f);
        Move(50f, 50f);
        Step();
        Assert.True(Joystick.JieSuoTime < Time.LocalNow);
        Assert.Equal(Vector2.Zero, stick.Axis);
    }
}
