namespace CorvidEngine;

/// <summary>The surface that the game is drawn on, in pixels. It has a size without a window too.</summary>
public static class Screen
{
    public static event Action? Resized;

    /// <summary>For whoever owns the window: the game has asked for another size.</summary>
    public static event Action<int, int>? ResolutionRequested;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Whether the display is kept from going to sleep while the game runs.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>Whether the game asks to fill the display rather than stand in a window.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>Asks for another size and says whether to fill the display; a window may refuse either.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        FullScreen = fullScreen;
        SetResolution(width, height);
    }

    /// <summary>Asks for another size, which a window may refuse.</summary>
    public static void SetResolution(int width, int height)
    {
        if (ResolutionRequested is null)
            ReportSize(width, height);
        else if (width > 0 && height > 0)
            ResolutionRequested(width, height);
    }

    /// <summary>Called by whoever owns the window when its size has changed.</summary>
    public static void ReportSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;

        (Width, Height) = (width, height);
        Guard.Run(Resized);
    }
}
