using System.Diagnostics;

namespace Corvid.Journeys;

/// <summary>Runs journeys side by side, each in a process of its own, and counts the results.</summary>
internal static class JourneyRunner
{
    // Past its own limit a journey says what it was waiting for and ends; this is for one that cannot even do that.
    private static readonly TimeSpan Limit = Journey.Limit + TimeSpan.FromMinutes(1);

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
        bool hasEnded = process.WaitForExit(Limit);
        if (!hasEnded)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();

        bool hasPassed = hasEnded && process.ExitCode == 0;
        string failure = hasEnded
            ? $"FAILED with code {process.ExitCode}"
            : $"FAILED: stopped after {Limit.TotalMinutes:0} minutes without a word of its own";
        string report = $"journey {name}: {(hasPassed ? "ok" : failure)} ({watch.Elapsed.TotalSeconds:F1} s)";
        Console.WriteLine(
            hasPassed
                ? report
                : $"{report}\n{string.Join('\n', output.Result.Split('\n').TakeLast(40))}\n{errors.Result}"
        );
        return hasPassed;
    }
}
