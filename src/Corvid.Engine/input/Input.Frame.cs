/*
 * Queues what devices report and turns it, once a frame, into the state that the rest of the class
 * exposes. Enqueue only stores an event; in the input phase TakeEvents clears the last frame's
 * changes, then applies events in order until MustWait holds one back. The left mouse button is
 * passed on as finger 0, so mouse and touch share SetFinger. When the engine stops, Reset drops
 * both the queue and the state.
 */
using CorvidEngine.UI;

namespace CorvidEngine.Inputs;

public static partial class Input
{
    private static readonly Queue<InputEvent> Waiting = new();
    private static bool s_hasButtonChanged;

    static Input()
    {
        Engine.Subscribe(FramePhase.Input, TakeEvents);
        Engine.Subscribe(FramePhase.PointerEvents, EventSystem.Update);
        Engine.Subscribe(FramePhase.PointerEvents, GestureRecognizer.Update);
        Engine.Stopped += Reset;
    }

    internal static void Enqueue(InputEvent next) => Waiting.Enqueue(next);

    private static void TakeEvents()
    {
        BeginFrame();
        // The first event that must wait also holds back all behind it, which keeps their order. A
        // click's press and release queued together thus show in two successive frames.
        while (Waiting.TryPeek(out InputEvent next) && !MustWait(next))
            Apply(Waiting.Dequeue());
    }

    private static void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        Strokes.Clear();
        // A lifted finger stays listed for the rest of its frame, so that readers can see its last
        // phase.
        Fingers.RemoveAll(static touch => touch.HasLifted);
        for (int index = 0; index < Fingers.Count; index++)
            Fingers[index] = Fingers[index] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        MouseDelta = WheelDelta = Vector2.Zero;
        AnythingWentDown = s_hasButtonChanged = false;
        PressedKey = Key.None;
    }

    /// <summary>
    /// A frame shows a pointer in one phase at one place, so what follows a press or a release waits for the next
    /// frame. A click also waits behind typing, which belongs to the field that had the focus before it.
    /// </summary>
    private static bool MustWait(in InputEvent next) =>
        next.Kind switch
        {
            InputEventKind.MouseMove => s_hasButtonChanged,
            InputEventKind.MouseButton => s_hasButtonChanged || Strokes.Count > 0,
            InputEventKind.Finger => FindFinger(next.Code) is >= 0 and var index
                && Fingers[index] is { Phase: TouchPhase.Began } or { HasLifted: true },
            InputEventKind.ReleaseAll => AnythingWentDown,
            _ => false,
        };

    private static void Apply(in InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.Key:
                SetKey((Key)next.Code, next.IsDown);
                break;
            case InputEventKind.MouseMove:
                // Moves within one frame add up; the first ever has no earlier position to measure
                // from and counts as zero.
                MouseDelta += HasMouse ? next.Point - MousePosition : Vector2.Zero;
                (MousePosition, HasMouse) = (next.Point, true);
                if (IsHeld(MouseButton.Left))
                    SetFinger(0, MousePosition, isDown: true);
                break;
            // A report that repeats the button's present state matches no case and is dropped, so
            // it doesn't make later mouse events wait.
            case InputEventKind.MouseButton when Buttons.Held[next.Code] != next.IsDown:
                Buttons.Set(next.Code, next.IsDown);
                s_hasButtonChanged = true;
                AnythingWentDown |= next.IsDown;
                if (next.Code == (int)MouseButton.Left)
                    SetFinger(0, MousePosition, next.IsDown);
                break;
            case InputEventKind.Wheel:
                WheelDelta += next.Point;
                break;
            case InputEventKind.Finger:
                SetFinger(next.Code, next.Point, next.IsDown);
                break;
            case InputEventKind.Text:
                // Typed text ends the composition, so key presses after it are recorded as strokes
                // again.
                TextInput.Compose("");
                Strokes.Add(new Keystroke(Key.None, next.Text, IsShiftHeld, IsControlHeld));
                break;
            case InputEventKind.Composition:
                TextInput.Compose(next.Text);
                break;
            case InputEventKind.ReleaseAll:
                ReleaseAll();
                break;
        }
    }

    private static void SetKey(Key key, bool isDown)
    {
        // Must come before Keys.Set, which would make the key look held already. A repeat
        // therefore adds a stroke but not a new press.
        if (isDown && !IsHeld(key))
            (AnythingWentDown, PressedKey) = (true, key);
        Keys.Set((int)key, isDown);

        // While it composes, the input method has the keys.
        if (isDown && TextInput.Composition.Length == 0)
            Strokes.Add(new Keystroke(key, null, IsShiftHeld, IsControlHeld));
    }

    private static void SetFinger(int fingerId, Vector2 position, bool isDown)
    {
        int index = FindFinger(fingerId);
        if (index >= 0)
        {
            // Adds this step to the frame's earlier ones: from x 10 to 13 and then 20, the delta
            // is 3, then 3 + 20 - 13 = 10.
            Vector2 delta = Fingers[index].Delta + position - Fingers[index].Position;
            TouchPhase phase =
                !isDown ? TouchPhase.Ended
                : delta == Vector2.Zero ? TouchPhase.Stationary
                : TouchPhase.Moved;
            Fingers[index] = new Touch(fingerId, phase, position, delta);
        }
        else if (isDown)
        {
            Fingers.Add(new Touch(fingerId, TouchPhase.Began, position, Vector2.Zero));
            AnythingWentDown = true;
        }
    }

    private static int FindFinger(int fingerId)
    {
        int index = Fingers.Count - 1;
        while (index >= 0 && Fingers[index].FingerId != fingerId)
            index--;
        return index;
    }

    private static void ReleaseAll()
    {
        Keys.ReleaseAll();
        Buttons.ReleaseAll();
        // Makes mouse moves and buttons that follow wait for the next frame.
        s_hasButtonChanged = true;
        for (int index = 0; index < Fingers.Count; index++)
        {
            if (!Fingers[index].HasLifted)
                Fingers[index] = Fingers[index] with { Phase = TouchPhase.Canceled };
        }
    }

    private static void Reset()
    {
        Waiting.Clear();
        // Releasing marks held keys and buttons as gone up; BeginFrame must follow to clear those
        // marks, or they would outlast the stop.
        ReleaseAll();
        BeginFrame();
        (MousePosition, HasMouse) = (Vector2.Zero, false);
    }
}
