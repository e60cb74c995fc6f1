namespace Corvid.Benchmarks;

/// <summary>
/// Two hours of the sample game on the stepped clock, in a small window: fights, windows, map changes and dropped
/// connections, again and again. It reports the errors that were logged, and how much the largest of the client's
/// holdings grew from the end of the first tenth to the end.
/// </summary>
public sealed class SoakBenchmark : Benchmark
{
    public override void Run()
    {
        var play = new SoakPlay();
        int exitCode = play.Run(inWindow: Environment.GetEnvironmentVariable("DISPLAY") is not (null or ""));
        Report("errors", play.Errors + (exitCode == 0 ? 0 : 1));
        Report("map_changes", play.MapChanges);
        Report("dropped_connections", play.Drops);
        Report("game_hours", play.GameSeconds / 3600.0);
        foreach ((string name, double growth) in play.Growth())
            Report($"growth.{name}", growth);
        Report("growth", play.Growth().Select(figure => figure.Growth).DefaultIfEmpty(double.NaN).Max());
    }
}
