namespace CorvidEngine.Devices;

/// <summary>A Java class, method or field is missing, or a call to it failed.</summary>
public sealed class JavaException(string message) : Exception(message);
