using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvid.Desktop;

/// <summary>Runs the game on the system clock until something asks it to quit.</summary>
internal static class MainLoop
{
    public static void Run(LaunchOptions options)
    {
        NativeLibraries.Require();
        EngineLog.Received += ConsoleLog.Write;
        Play(options);
        if (Application.IsRestartRequested && Environment.ProcessPath is { } program)
            Process.Start(program, Environment.GetCommandLineArgs().Skip(1)).Dispose();
    }

    private static void Play(LaunchOptions options)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var host = new DesktopHost(options, new SystemClock());

        var pacer = new FramePacer();
        while (!Application.IsQuitRequested && Time.FrameCount + 1 != options.Frames)
        {
            host.RunFrame();
            pacer.WaitForNextFrame(Application.TargetFrameRate);
        }

        if (options.Screenshot is null)
            host.RunFrame();
        else
            SaveLastFrame(host, options.Screenshot);
    }

    private static void SaveLastFrame(DesktopHost host, string path)
    {
        try
        {
            host.CaptureFrame().SavePng(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The screenshot could not be saved ({error.Message}); choose another file.");
        }
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Application.Quit();
    }
}
