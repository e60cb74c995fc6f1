using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Corvid.Journeys;

// A journey that reads the window system's own events brings an X server of its own, where they cannot disturb other
// journeys, and acts on it with xdotool as a player's hands would.
public abstract partial class Journey
{
    private string _display = "";

    /// <summary>
    /// Starts an X server the size of the window and points the client at it. The window opens at its top left, so a
    /// point on the screen is the same point in the window.
    /// </summary>
    protected void OpenDisplay()
    {
        (int width, int height) = WindowSize;
        using Process server = Process.Start(
            new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -terminate")
            {
                RedirectStandardOutput = true,
            }
        )!;
        _display = $":{server.StandardOutput.ReadLine()}";
        SetNativeVariable("DISPLAY", _display, overwrite: 1);
        SetNativeVariable("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
    }

    /// <summary>
    /// Runs xdotool's commands on the display, and then a frame. All that they do reaches the window in that one frame,
    /// as a quick click does in a client that draws slowly.
    /// </summary>
    protected void Send(string commands)
    {
        Assert.NotEqual("", _display);
        using Process tool = Process.Start(
            new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = _display } }
        )!;
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(30)), $"xdotool {commands} did not finish.");
        Assert.Equal(0, tool.ExitCode);
        Step();
    }

    /// <summary>The xdotool command that puts the pointer on a point in the engine's pixels, which count from the bottom left.</summary>
    protected static string PointerTo(Vector2 point) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"mousemove {Maths.RoundToInt(point.X)} {Screen.Height - Maths.RoundToInt(point.Y)}"
        );

    // The runtime's own setter does not reach native libraries.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    protected static partial int SetNativeVariable(string name, string value, int overwrite);
}
