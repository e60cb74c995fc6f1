namespace Corvid.Desktop;

/// <summary>The program cannot run as it was asked to. The message is one line that says what to do.</summary>
public sealed class LaunchException(string message) : Exception(message);
