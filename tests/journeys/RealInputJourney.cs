using System.Diagnostics;
using System.Runtime.InteropServices;
using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace Corvid.Journeys;

/// <summary>Real X events reach the real window. It has a display of its own, where they cannot disturb other journeys.</summary>
public sealed partial class RealInputJourney : Journey
{
    private string _display = "";

    protected override bool UsesRealInput => true;

    protected override void Play()
    {
        using Process server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -terminate")
            {
                RedirectStandardOutput = true,
            }
        )!;
        _display = $":{server.StandardOutput.ReadLine()}";
        SetNativeVariable("DISPLAY", _display, overwrite: 1);
        SetNativeVariable("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
        Launch(Directory.CreateDirectory(Folder.PathOf("content")).FullName);

        Canvas canvas = UiKit.CreateCanvas();
        InputField field = canvas.AddField(new Rect(100f, 600f, 400f, 40f));
        Slider slider = canvas.AddPlated<Slider>(new Rect(100f, 100f, 400f, 40f));
        new GameObject().AddComponent<GestureRecognizer>();
        float pinched = 0f;
        Gestures.Pinch += gesture => pinched += gesture.DeltaPinch;
        Step(2);

        Send("mousemove 200 100 click 1");
        WaitUntil(() => field.IsFocused);
        Step(2);
        Send("key H i exclam x BackSpace");
        Send("key Return");
        WaitUntil(() => !field.IsFocused);
        Assert.Equal("Hi!", field.Content);

        Send("mousemove 120 600 mousedown 1 mousemove 400 500 mouseup 1");
        WaitUntil(() => Maths.Approximately(slider.Value, 0.75f));
        Send("mousemove 900 300 click 4 keydown w");
        WaitUntil(() => pinched > 0f && Input.MoveKeys == Vector2.Up);
    }

    // The runtime's own setter does not reach native libraries.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);

    private void Send(string commands)
    {
        using Process tool = Process.Start(
            new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = _display } }
        )!;
        WaitUntil(() => tool.HasExited);
        Assert.Equal(0, tool.ExitCode);
    }
}
