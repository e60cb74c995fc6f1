/*
 * Translates SDL key codes to engine keys with one switch that holds no state. Letters, digits and
 * function keys are mapped as ranges by their distance from the first of the range, the others one
 * by one, and a code with no engine key gives Key.None.
 */
using CorvidEngine.Inputs;
using SDL;
using static SDL.SDL_Keycode;

namespace Corvid.Desktop;

/// <summary>The engine's keys for the window system's key codes.</summary>
internal static class KeyMap
{
    /// <summary>
    /// The ranges need Key to list A to Z, Digit0 to Digit9 and F1 to F12 without gaps and in SDL's
    /// order: SDLK_C lies 2 after SDLK_A and so gives Key.A + 2. Both enter keys give Return, so
    /// the engine cannot tell them apart.
    /// </summary>
    public static Key Find(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_TAB => Key.Tab,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
            SDLK_ESCAPE => Key.Escape,
            SDLK_SPACE => Key.Space,
            SDLK_DELETE => Key.Delete,
            SDLK_INSERT => Key.Insert,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_UP => Key.UpArrow,
            SDLK_DOWN => Key.DownArrow,
            SDLK_LEFT => Key.LeftArrow,
            SDLK_RIGHT => Key.RightArrow,
            SDLK_LSHIFT => Key.LeftShift,
            SDLK_RSHIFT => Key.RightShift,
            SDLK_LCTRL => Key.LeftControl,
            SDLK_RCTRL => Key.RightControl,
            SDLK_LALT => Key.LeftAlt,
            SDLK_RALT => Key.RightAlt,
            SDLK_APPLICATION or SDLK_MENU => Key.Menu,
            SDLK_MINUS => Key.Minus,
            SDLK_EQUALS => Key.Equals,
            SDLK_GRAVE => Key.BackQuote,
            SDLK_COMMA => Key.Comma,
            SDLK_PERIOD => Key.Period,
            SDLK_SLASH => Key.Slash,
            _ => Key.None,
        };
}
