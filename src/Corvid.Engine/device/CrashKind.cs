namespace CorvidEngine.Devices;

/// <summary>What a crash report is about.</summary>
public enum CrashKind
{
    UnhandledException,
    Native,
    Java,
    NotResponding,
}
