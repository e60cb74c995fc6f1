using SDL;
using static SDL.SDL3;

namespace Corvid.Desktop;

public sealed unsafe class GameWindowTests
{
    /// <summary>
    /// Another window that takes the focus on a shared display must not end input fed in code, such as a held stick;
    /// a window that reads real input follows the focus.
    /// </summary>
    [Fact]
    public void FocusIsFollowedOnlyByAWindowThatReadsRealInput()
    {
        using var window = new GameWindow(320, 180);
        try
        {
            window.IgnoresFocus = true;
            LoseFocus(window);
            Assert.True(Application.IsFocused);

            window.IgnoresFocus = false;
            LoseFocus(window);
            Assert.False(Application.IsFocused);
        }
        finally
        {
            Application.SetFocused(true);
        }
    }

    private static void LoseFocus(GameWindow window)
    {
        SDL_Event focus = default;
        focus.window.type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;
        focus.window.windowID = SDL_GetWindowID(window.Handle);
        Assert.True(SDL_PushEvent(&focus));
        window.PumpEvents();
    }
}
