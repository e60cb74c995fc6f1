namespace CorvidEngine.Devices;

/// <summary>The kinds of system that the client tells apart.</summary>
public enum PlatformKind
{
    Linux,
    WindowsPlayer,
    WindowsEditor,
    MacPlayer,
    MacEditor,
    IPhone,
    Android,
}
