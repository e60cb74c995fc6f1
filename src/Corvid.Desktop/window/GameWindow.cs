/*
 * Opens an SDL window with an OpenGL 3.3 core context and links it to the engine's Screen and
 * Application. The constructor starts the video system, makes the window and then the context, and
 * loads the OpenGL functions through that context. After that, PumpEvents passes SDL's events on
 * and applies the wishes that Screen holds, and Present shows the finished frame. Dispose takes
 * everything down in the reverse order. Sizes reach the engine only through ReportSize, which asks
 * SDL for the real one.
 */
using CorvidEngine.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Corvid.Desktop;

/// <summary>The native window and its OpenGL context. It tells the engine of resizes, focus, minimising and closing.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;
    /// <summary>
    /// SDL keeps the screen saver off from the start, so true matches its state before the first
    /// comparison in PumpEvents.
    /// </summary>
    private bool _keepsAwake = true;
    private bool _isFullScreen;
    /// <summary>
    /// The interval last given to SDL; it starts at 0, as the constructor sets it.
    /// </summary>
    private int _swapInterval;

    public GameWindow(int width, int height)
    {
        StartVideo();
        // These attributes are read when the window and context are made, so they must be set
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        Handle = SDL_CreateWindow(
            "Corvid",
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        );
        // A failed window leaves the context null too, so one check covers both failures.
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new LaunchException(
                $"OpenGL 3.3 is not available ({SDL_GetError()}); install a graphics driver such as libgl1-mesa-dri, or pass --headless."
            );

        // The function addresses are looked up through SDL and need the context that has just been
        // made current.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        SDL_GL_SetSwapInterval(0);
        Screen.ResolutionRequested += Resize;
        ReportSize();
    }

    /// <summary>Raised for every event of the window system, for the devices that read it.</summary>
    public event Action<SDL_Event>? EventReceived;

    public GL Gl { get; }

    /// <summary>
    /// Whether the window system's focus changes are left unread. Input that is fed in code must not be ended by another
    /// window that takes the focus on a shared display.
    /// </summary>
    public bool IgnoresFocus { get; set; }

    internal SDL_Window* Handle { get; }

    /// <summary>
    /// Empties the event queue, then compares Screen's wishes with what was last applied.
    /// </summary>
    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            // The window reacts before the listeners do. After a resize Screen thus has the new
            // height before WindowInput uses it to turn mouse positions over.
            React(next.Type);
            EventReceived?.Invoke(next);
        }

        if (_keepsAwake != Screen.KeepAwake)
        {
            _keepsAwake = Screen.KeepAwake;
            _ = _keepsAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }

        if (_isFullScreen != Screen.FullScreen)
        {
            _isFullScreen = Screen.FullScreen;
            SDL_SetWindowFullscreen(Handle, _isFullScreen);
            // A window system may carry out a change later. Waiting for it lets ReportSize read
            // the new size rather than the old one.
            SDL_SyncWindow(Handle);
            ReportSize();
        }
    }

    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(Handle, width, height);
        SDL_SyncWindow(Handle);
        ReportSize();
    }

    /// <summary>
    /// Shows the back buffer. The swap interval is set just before, and only when VSyncCount has
    /// changed.
    /// </summary>
    public void Present()
    {
        if (_swapInterval != QualitySettings.VSyncCount)
            SDL_GL_SetSwapInterval(_swapInterval = QualitySettings.VSyncCount);
        SDL_GL_SwapWindow(Handle);
    }

    /// <summary>
    /// The engine lets go of Resize first, so that it cannot reach a destroyed window. The OpenGL
    /// objects go before their context, and the context before its window.
    /// </summary>
    public void Dispose()
    {
        Screen.ResolutionRequested -= Resize;
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        // The first SDL call loads the native library, so a missing one shows up here and is
        // turned into a LaunchException with advice.
        try
        {
            // The main loop handles the signals itself, with or without a window.
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
            bool hasStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);

            // With no display SDL falls back to a driver that shows nothing, which is right only when it was asked for.
            if (
                !hasStarted
                || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null)
            )
                throw new LaunchException(
                    $"There is no display to open a window on ({SDL_GetError()}); set DISPLAY, or pass --headless."
                );
        }
        catch (DllNotFoundException)
        {
            throw new LaunchException(
                "The SDL library could not be loaded; start through ./run, which installs what is missing."
            );
        }
    }

    private void React(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                ReportSize();
                break;
            // The condition covers both focus events. When it fails, the event changes nothing
            // here but still goes to EventReceived.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED
            or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when !IgnoresFocus:
                Application.SetFocused(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                Application.SetPaused(type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.ReportLowMemory();
                break;
        }
    }

    /// <summary>
    /// Reports pixels rather than window units; on a dense display a window 800 units wide may have
    /// 1600 pixels.
    /// </summary>
    private void ReportSize()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Screen.ReportSize(width, height);
    }
}
