/*
 * Turns SDL events into calls on InputFeed and keeps SDL's text input in step with the engine's
 * text field. Events arrive through GameWindow.EventReceived and are sorted by Translate, which
 * hands mouse and finger events to helpers that convert their positions. FollowTextField runs in
 * the overlay phase instead, comparing TextInput with what SDL was last told. Positions change on
 * the way: SDL measures from the top in window units or fractions, the engine from the bottom in
 * pixels.
 */
using CorvidEngine.Inputs;
using SDL;
using static SDL.SDL3;

namespace Corvid.Desktop;

/// <summary>Feeds the window's keys, mouse, fingers and input method to the engine, and lends it the system's clipboard.</summary>
internal sealed unsafe class WindowInput : IClipboard, IDisposable
{
    private readonly GameWindow _window;

    // The system's finger ids are large numbers; a finger's place in this list is its id in the engine.
    private readonly List<SDL_FingerID?> _fingers = [];
    /// <summary>
    /// What SDL was last told about text input and the caret, so that FollowTextField calls it only
    /// on a change.
    /// </summary>
    private bool _isTyping;
    private Rect _caretArea;

    public WindowInput(GameWindow window)
    {
        _window = window;
        // Without this SDL also reports touches as mouse events, and a finger would reach the
        // engine twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front also counts as a click in it.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        window.EventReceived += Translate;
        Engine.Subscribe(FramePhase.Overlay, FollowTextField);
        TextInput.Clipboard = this;
    }

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Pixels in one of the window system's units.</summary>
    private float Density => SDL_GetWindowPixelDensity(_window.Handle);

    public void Dispose()
    {
        _window.EventReceived -= Translate;
        Engine.Unsubscribe(FramePhase.Overlay, FollowTextField);
    }

    private void Translate(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Keys unknown to the engine are dropped here.
                if (KeyMap.Find(next.key.key) is not Key.None and var key)
                    InputFeed.SetKey(key, next.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputFeed.Compose(next.edit.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(next.motion.x, next.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                SetMouseButton(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION:
                SetFinger(next.tfinger, isDown: true);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                SetFinger(next.tfinger, isDown: false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Keys released while another window has the focus are not reported to this one,
                // so they would seem held down for good.
                InputFeed.ReleaseAll();
                break;
        }
    }

    /// <summary>
    /// With a density of 2 and a screen 1200 pixels high, the event position (100, 50) becomes
    /// (200, 1100).
    /// </summary>
    private void MoveMouse(float x, float y) =>
        InputFeed.MoveMouse(new Vector2(x * Density, Screen.Height - y * Density));

    private void SetMouseButton(SDL_MouseButtonEvent press)
    {
        MouseButton? button = press.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        // The mouse moves first, so that the press or release counts at its own position, even if
        // no motion event came before it. Buttons that the engine lacks still move it.
        MoveMouse(press.x, press.y);
        if (button is not null)
            InputFeed.SetMouseButton(button.Value, press.down);
    }

    private void SetFinger(SDL_TouchFingerEvent finger, bool isDown)
    {
        // A touch pad's fingers have no place on the screen; they arrive as the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // The list grows only when no place is free, which keeps the ids small. If fingers A and B
        // hold 0 and 1 and A lifts, place 0 becomes null and the next finger takes it, while B
        // keeps 1. Places must not be removed, or the ids of the fingers after them would shift.
        if (!_fingers.Contains(finger.fingerID) && !_fingers.Contains(null))
            _fingers.Add(null);
        int id = _fingers.Contains(finger.fingerID) ? _fingers.IndexOf(finger.fingerID) : _fingers.IndexOf(null);
        _fingers[id] = isDown ? finger.fingerID : null;
        InputFeed.SetFinger(id, new Vector2(finger.x * Screen.Width, (1f - finger.y) * Screen.Height), isDown);
    }

    private void FollowTextField()
    {
        if (TextInput.IsActive && _caretArea != TextInput.CaretArea)
        {
            _caretArea = TextInput.CaretArea;
            // SDL wants the top edge, measured downwards in window units: with a height of 1200, a
            // YMax of 300 and a density of 2, y is 450.
            var area = new SDL_Rect
            {
                x = (int)(_caretArea.X / Density),
                y = (int)((Screen.Height - _caretArea.YMax) / Density),
                w = (int)(_caretArea.Width / Density),
                h = (int)(_caretArea.Height / Density),
            };
            SDL_SetTextInputArea(_window.Handle, &area, 0);
        }

        // This comes after the caret area, so that an input method that opens now already knows
        // where to appear.
        if (_isTyping != TextInput.IsActive)
        {
            _isTyping = TextInput.IsActive;
            _ = _isTyping ? SDL_StartTextInput(_window.Handle) : SDL_StopTextInput(_window.Handle);
        }
    }
}
