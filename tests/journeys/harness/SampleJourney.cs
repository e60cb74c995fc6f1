using System.Diagnostics;
using Corvid.Content;
using Corvid.SampleServer;
using Corvid.Scripting;
using CorvidEngine.UI;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>A journey through the sample game as it is shipped: the real start-up, its scripts and the stand-in server.</summary>
public abstract partial class SampleJourney : Journey
{
    protected static LuaState Scripts => Assert.IsType<LuaState>(LuaHost.MainState);

    protected GameServer Server { get; private set; } = null!;

    /// <summary>Whether some text on the screen holds these words.</summary>
    protected static bool Shows(string words) =>
        GameObject.FindAllOfType<Text>().Exists(text => text.Content.Contains(words));

    /// <summary>What the player reads is in the log, as a warning in the same words. The lines that hold them are then taken off the record.</summary>
    protected void AssertTold(string words)
    {
        Assert.True(
            Log.Entries.Any(entry => entry is { Kind: LogKind.Warning } && entry.Text == words),
            $"No warning says \"{words}\"."
        );
        while (Log.Contains(words))
            Log.Expect(words);
    }

    /// <summary>Starts a server and a client, with further start-up settings as "key:value".</summary>
    protected void LaunchSample(params string[] settings) => LaunchSample(TestContent.Sample(), settings);

    /// <summary>Starts a server and a client on a build of the sample's sources, as changed by the journey.</summary>
    protected void LaunchSample(BuildResult content, params string[] settings)
    {
        StartSampleServer(content);
        WriteSettings("data", settings);
        Launch(content.InstalledFolder);
    }

    /// <summary>Starts the server alone, with a release of the sample (the one as shipped by default) on its content server.</summary>
    protected void StartSampleServer(BuildResult? content = null, ServerOptions? options = null) =>
        Server = StartServer(
            (options ?? new ServerOptions()) with
            {
                CdnFolder = (content ?? TestContent.Sample()).CdnFolder,
            }
        );

    /// <summary>Points the client that uses a data folder at the server.</summary>
    protected void WriteSettings(string dataFolder, params string[] settings)
    {
        string[] addresses =
        [
            $"sample.server:127.0.0.1:{Server.Port}",
            $"sample.cdn:{Server.Get<ContentServer>().Address}/Linux",
            $"voice.server:{Server.Get<ContentServer>().Address}{VoiceStore.Path}",
        ];
        Folder.Write($"{dataFolder}/corvid/AppConfig.json", string.Join('\n', [.. addresses, .. settings]));
    }

    /// <summary>
    /// Starts a second, headless client in a process of its own, which logs in by itself, on a data folder of its own
    /// unless told another, with further start-up settings as "key:value". Its output goes to <paramref name="heard"/>
    /// line by line, or is only drained.
    /// </summary>
    protected Process StartSecondClient(
        string name,
        Action<string>? heard = null,
        string dataFolder = "second",
        params string[] settings
    )
    {
        WriteSettings(dataFolder, [$"sample.autoLogin:{name}", .. settings]);
        string[] arguments =
        [
            "--headless",
            "--content",
            TestContent.Sample().InstalledFolder,
            "--data",
            Folder.PathOf(dataFolder),
        ];
        Process second = Process.Start(
            new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Corvid.Desktop"), arguments)
            {
                RedirectStandardOutput = true,
            }
        )!;
        if (heard is not null)
            second.OutputDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    heard(text);
            };
        second.BeginOutputReadLine();
        return second;
    }

    /// <summary>Starts both, and runs until the server has let the player in.</summary>
    protected void LogIn(string name = "旅人", params string[] settings)
    {
        LaunchSample([$"sample.autoLogin:{name}", .. settings]);
        WaitUntil(() => CurrentState == eApplicationState.eGame);
    }

    /// <summary>
    /// Runs half minutes, each as <paramref name="runFor"/> seconds from now in two halves with a figure after each,
    /// until one grows the memory from the figure before it by less than <paramref name="megabytes"/>, at most four,
    /// and fails if none does. Creatures that wander into sight still get their first bodies for a while, and a slow
    /// machine makes them later; a leak grows memory in every half minute.
    /// </summary>
    protected static void AssertMemoryBecomesSteady(
        double settled,
        Func<double> figure,
        Action<double> runFor,
        Func<string> told,
        double megabytes = 16
    )
    {
        double growth = double.MaxValue;
        for (int window = 0; window < 4 && growth >= megabytes; window++)
        {
            runFor(15);
            figure();
            runFor(15);
            double later = figure();
            growth = later - settled;
            settled = later;
        }
        Assert.True(growth < megabytes, $"Memory grew by {megabytes} MB or more in every half minute: {told()}");
    }

    /// <summary>The process's resident memory in MB, after the managed heap has been collected and compacted.</summary>
    protected static double MemoryInMegabytes()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System
            .Runtime
            .GCLargeObjectHeapCompactionMode
            .CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        using Process process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }
}
