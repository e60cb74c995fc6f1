using System.Diagnostics;
using Corvid.Benchmarks;

if (args is [var name, .. var parts])
{
    if (Benchmark.All.SingleOrDefault(benchmark => benchmark.Name == name) is not { } chosen)
    {
        Console.Error.WriteLine(
            $"There is no benchmark '{name}'. Choose from: {string.Join(", ", Benchmark.All.Select(each => each.Name))}."
        );
        return 1;
    }

    chosen.ReportLoad();
    chosen.Parts = parts;
    chosen.Run();
    return 0;
}

// Each gets a process of its own, so that none inherits another's heap or singletons.
int failures = 0;
foreach (Benchmark benchmark in Benchmark.All)
{
    using var process = Process.Start(Environment.ProcessPath!, [benchmark.Name]);
    process.WaitForExit();
    failures += process.ExitCode == 0 ? 0 : 1;
}
return failures;
