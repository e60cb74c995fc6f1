using System.Diagnostics;

namespace Corvid.Journeys;

/// <summary>Runs journeys side by side, each in a process of its own, and counts the results.</summary>
internal static class JourneyRunner
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);

    /// <summary>Takes "--list", or names (none for all) and perhaps "--headless". Without a display it runs headless.</summary>
    public static int Run(string[] arguments)
    {
        List<string> names = [.. arguments.Where(argument => !argument.StartsWith("--"))];
        if (names.Count == 0)
            names.AddRange(Journey.All.Select(journey => journey.Name));
        if (arguments.Contains("--list"))
        {
            names.ForEach(Console.WriteLine);
            return 0;
        }

        bool inWindow =
            !arguments.Contains("--headless") && Environment.GetEnvironmentVariable("DISPLAY") is not (null or "");
        int failed = 0;
        Parallel.ForEach(
            names,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            name =>
            {
                if (!Play(name, inWindow))
                    Interlocked.Increment(ref failed);
            }
        );
        Console.WriteLine($"Journeys - Failed: {failed}, Passed: {names.Count - failed}");
        return failed == 0 ? 0 : 1;
    }

    private static bool Play(string name, bool inWindow)
    {
        var watch = Stopwatch.StartNew();
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            inWindow ? ["--play", name, "--window"] : ["--play", name]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();

        bool hasPassed = process.ExitCode == 0;
        string report =
            $"journey {name}: {(hasPassed ? "ok" : $"FAILED with code {process.ExitCode}")} ({watch.Elapsed.TotalSeconds:F1} s)";
        Console.WriteLine(
            hasPassed
                ? report
                : $"{report}\n{string.Join('\n', output.Result.Split('\n').TakeLast(40))}\n{errors.Result}"
        );
        return hasPassed;
    }
}
