using System.Reflection;
using CorvidEngine.Audio;
using CorvidEngine.Devices;
using CorvidEngine.Rendering;

namespace Corvid.Desktop;

/// <summary>The engine with the desktop's devices attached. The program and the journeys each drive one, frame by frame.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly Stack<IDisposable> _devices = new();

    public DesktopHost(LaunchOptions options, Clock clock)
    {
        // Learning the client's classes takes about as long as opening the window, so the two overlap.
        Task classes = Task.Run(() => TypeRegistry.Register(Assembly.Load("Corvid.Client")));
        _ = Task.Run(StartupReaders.Prepare);
        Application.ContentPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.ContentFolder));
        Application.WritablePath = TakeWritableFolder(options.WritableFolder);
        Screen.ReportSize(options.Width, options.Height);
        if (!options.Headless)
        {
            Window = Attach(new GameWindow(options.Width, options.Height) { IgnoresFocus = options.IgnoreRealInput });
            RenderPipeline.Device = new GlDevice(Window.Gl);
        }

        if (Window is not null)
            Microphone.Device = Attach(new SoundDevice());
        if (Window is not null && !options.IgnoreRealInput)
            Attach(new WindowInput(Window));
        Java.Bridge = new DesktopJavaBridge();
        Engine.Start(clock);
        try
        {
            classes.GetAwaiter().GetResult();
            OpenInstalledData(options.Scene);
        }
        catch (LaunchException)
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Null when headless.</summary>
    public GameWindow? Window { get; }

    public void RunFrame()
    {
        Window?.PumpEvents();
        if (Application.IsPaused && !Application.RunInBackground)
            return;

        Draw();
        Window?.Present();
    }

    /// <summary>Runs a frame and returns what it drew.</summary>
    public Picture CaptureFrame()
    {
        GameWindow window = Window ?? throw new InvalidOperationException("A screenshot needs a window.");
        window.PumpEvents();
        Draw();
        Picture picture = Graphics.ReadPixels();
        window.Present();
        return picture;
    }

    public void Dispose()
    {
        Engine.Stop();
        while (_devices.TryPop(out IDisposable? device))
            device.Dispose();
    }

    private static void OpenInstalledData(string? chosen)
    {
        string scene = InstalledData.Open().OrNull()?.FirstScene ?? "";
        if (chosen is not null && !SceneManager.CanLoad(chosen))
            throw new LaunchException(
                $"There is no scene '{chosen}' in the installed data; give --scene one of its scenes."
            );
        if ((chosen ?? scene) is not "" and var first)
            SceneManager.Load(first);
    }

    /// <summary>
    /// The writable folder as it really is, which every later path under it is built from, never from the path as it
    /// was given: a link on that path could be pointed elsewhere later. The claim judges the folder's whole path and
    /// makes what is missing of it; a folder that it refuses is neither made nor read, and the start-up tells the
    /// player why.
    /// </summary>
    private static string TakeWritableFolder(string path)
    {
        bool claimed = Common.DataFolderLock.Claim(path);
        // A refused folder is only named, to tell the player.
        string real = Common.DataFolderLock.TakenFolder ?? Common.PrivateFolder.Resolve(path);
        if (claimed && !Directory.Exists(real))
            throw new LaunchException(
                $"The folder '{path}' could not be made; give --data a folder that you can write to."
            );
        return real;
    }

    private void Draw()
    {
        Engine.RunFrame();
        if (ScreenCapture.IsWanted && Window is not null)
            ScreenCapture.Deliver(Graphics.ReadPixels());
    }

    private T Attach<T>(T device)
        where T : IDisposable
    {
        _devices.Push(device);
        return device;
    }
}
