namespace Corvid.Desktop;

/// <summary>How the program was asked to run.</summary>
public sealed record LaunchOptions
{
    /// <summary>The read-only installed data.</summary>
    public string ContentFolder { get; init; } =
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../sample/installed"));

    /// <summary>The folder that holds the writable folder.</summary>
    public string DataFolder { get; init; } =
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );

    /// <summary>The scene of the installed data to start with in place of its first one, such as a bench; null for the first.</summary>
    public string? Scene { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Headless { get; init; }

    /// <summary>
    /// Whether the real keyboard, mouse and window focus are left unread, so that they cannot disturb input that is fed in
    /// code.
    /// </summary>
    public bool IgnoreRealInput { get; init; }

    /// <summary>How many frames to run before quitting; null for no limit.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a picture of the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>A folder of its own, because the client may delete it whole.</summary>
    public string WritableFolder => Path.GetFullPath(Path.Combine(DataFolder, "corvid"));

    /// <summary>Where the runtime keeps the list of methods that a start compiles; beside the writable folder, so that it outlives it.</summary>
    public string StartupProfileFolder => Path.GetFullPath(Path.Combine(DataFolder, "corvid-startup"));
}
