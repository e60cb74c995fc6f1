using System.Diagnostics;
using Corvid.SampleServer;
using Corvid.Testing;

namespace Corvid.Benchmarks;

/// <summary>
/// A second start of the real program, in a window: the build that <c>./run</c> starts, with its machine code made
/// ahead of time. The client logs in by itself as soon as its login window is open, so the figures are taken when the
/// server lets it in.
/// </summary>
public sealed class BootBenchmark : Benchmark
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public override void Run()
    {
        using var folder = new TempFolder();
        StartOnce(folder);
        (double seconds, long residentBytes) = StartOnce(folder);
        Report("seconds", seconds);
        Report("rss_mb", residentBytes / 1048576.0);
    }

    private static (double Seconds, long ResidentBytes) StartOnce(TempFolder folder)
    {
        var content = TestContent.Sample();
        using var server = new GameServer(new ServerOptions { CdnFolder = content.CdnFolder });
        folder.Write(
            "corvid/AppConfig.json",
            $"""
            sample.server:127.0.0.1:{server.Port}
            sample.cdn:{server.Get<ContentServer>().Address}/Linux
            sample.autoLogin:bench
            """
        );

        var watch = Stopwatch.StartNew();
        using var client = new Process();
        client.StartInfo = new ProcessStartInfo(
            Repository.PathOf("artifacts/bin/Corvid.Desktop/release/Corvid.Desktop"),
            ["--content", content.InstalledFolder, "--data", folder.PathOf("")]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        client.Start();
        client.BeginOutputReadLine();
        client.BeginErrorReadLine();
        try
        {
            while (server.Get<Login>().Names.Count == 0)
            {
                if (client.HasExited || watch.Elapsed > Patience)
                    throw new InvalidOperationException("The client never logged in.");
                server.Step(watch.Elapsed.TotalSeconds);
                Thread.Sleep(1);
            }
            return (watch.Elapsed.TotalSeconds, client.PeakWorkingSet64);
        }
        finally
        {
            client.Kill();
            client.WaitForExit();
        }
    }
}
