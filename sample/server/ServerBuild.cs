namespace Corvid.SampleServer;

/// <summary>Which build of the stand-in server this is. Its content server names it in every answer, so that another can tell.</summary>
public static class ServerBuild
{
    public const string Product = "Corvid.SampleServer";

    /// <summary>Changes whenever the server's code does.</summary>
    public static string Id { get; } = typeof(ServerBuild).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The "Server" header of its answers, such as "Corvid.SampleServer/3f2a… (process 4120)".</summary>
    public static string Signature { get; } = $"{Product}/{Id} (process {Environment.ProcessId})";
}
