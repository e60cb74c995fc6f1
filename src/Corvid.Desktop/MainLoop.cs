using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Corvid.Desktop;

/// <summary>Runs the game on the system clock until something asks it to quit.</summary>
internal static class MainLoop
{
    /// <summary>
    /// The frames whose compiled methods are listed for the next start: the start-up's steps up to its last loads, a few
    /// frames before the login window.
    /// </summary>
    private const int StartupFrames = 30;

    // A signal may come while the engine starts, which forgets a quit asked for before it; this flag outlives that.
    private static volatile bool s_signalled;

    public static void Run(LaunchOptions options)
    {
        NativeLibraries.Require();
        EngineLog.Received += ConsoleLog.Write;
        // Before the writable folder is made, as a signal from then on is one that asks the game to quit in order.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        // A client on a folder that another one uses writes nothing, not even the list of what its start compiles; its
        // start-up tells the player why it stops.
        if (Common.DataFolderLock.Claim(options.WritableFolder))
            CompileAheadAsLastTime(options);
        Play(options);
        if (Application.IsRestartRequested && Environment.ProcessPath is { } program)
            Process.Start(program, Environment.GetCommandLineArgs().Skip(1)).Dispose();
    }

    private static void Play(LaunchOptions options)
    {
        using var host = new DesktopHost(options, new SystemClock());

        var pacer = new FramePacer();
        while (!s_signalled && !Application.IsQuitRequested && Time.FrameCount + 1 != options.Frames)
        {
            host.RunFrame();
            if (Time.FrameCount == StartupFrames)
                KeepWhatTheStartCompiled();
            pacer.WaitForNextFrame(Application.TargetFrameRate);
        }

        if (options.Screenshot is null)
            host.RunFrame();
        else
            SaveLastFrame(host, options.Screenshot);
    }

    /// <summary>
    /// Has the runtime note the methods that this start compiles and, when a list from an earlier start is there, compile
    /// them beforehand on spare cores. Where no folder can be made for the list, starts go without it.
    /// </summary>
    private static void CompileAheadAsLastTime(LaunchOptions options)
    {
        // The list steers what the runtime compiles, so one that another user could have written is not read, and the
        // folder is one that this client made or that was already the player's.
        try
        {
            if (Common.PrivateFolder.Take(options.StartupProfileFolder, out string real) is { } fault)
            {
                EngineLog.Warning(
                    $"The folder {options.StartupProfileFolder} {fault.Logged}, so this start compiles without its list."
                );
                return;
            }
            ProfileOptimization.SetProfileRoot(real);
            Common.PrivateFolder.Close(real);
            ProfileOptimization.StartProfile("methods");
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
    }

    /// <summary>
    /// Writes the list now, so that it is kept even when the program does not end in order. The writing is left to a
    /// worker thread, as the start goes on to the login window meanwhile.
    /// </summary>
    private static void KeepWhatTheStartCompiled() =>
        ThreadPool.QueueUserWorkItem(_ => ProfileOptimization.StartProfile(null));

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
        s_signalled = true;
        Application.Quit();
    }
}
