using System.Globalization;

namespace CorvidEngine.Devices;

/// <summary>Once started, leaves a report in the writable folder when an exception on any thread ends the program.</summary>
public static class CrashReporter
{
    static CrashReporter()
    {
        // This outlasts the engine, which an exception that ends the main loop stops on its way out.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            Write(CrashKind.UnhandledException, $"{crash.ExceptionObject}");
    }

    /// <summary>The application version that reports carry; null until started.</summary>
    public static string? Version { get; private set; }

    public static string Folder => Path.Combine(Application.WritablePath, "crashes");

    public static void Start(string version) => Version = version;

    public static void Stop() => Version = null;

    /// <summary>Writes a report as a crash of this kind would, and lets the program run on. Returns its path; null when not started.</summary>
    public static string? WriteTestReport(CrashKind kind) =>
        Write(kind, $"This is a test report.\n{Environment.StackTrace}");

    private static string? Write(CrashKind kind, string details)
    {
        if (Version is null)
            return null;

        DateTime now = DateTime.UtcNow;
        string path = Path.Combine(
            Folder,
            string.Create(CultureInfo.InvariantCulture, $"crash-{now:yyyyMMdd-HHmmss-fffffff}.txt")
        );
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(
                path,
                $"Kind: {kind}\nVersion: {Version}\nTime: {now:O}\nSystem: {SystemFacts.OperatingSystem}\n\n{details}\n"
            );
            return path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The crash report could not be written: {error.Message}");
            return null;
        }
    }
}
