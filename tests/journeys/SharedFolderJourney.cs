using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Common;
using CorvidEngine.UI;
using CSGUI;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A player starts the game a second time on the data folder of a client that is running, once while that client is
/// in the middle of its update and once while it plays. The second start says that the folder is in use and offers to
/// quit, and leaves the folder as it was; the first client finishes its update and goes on into the village. Once the
/// first has been killed, a start on its folder plays as usual.
/// </summary>
public sealed class SharedFolderJourney : SampleJourney
{
    private const string Data = "data";
    private const string InUse = "正被另一个";
    private const long Megabyte = 1 << 20;

    private readonly ConcurrentQueue<string> _firstSaid = [];

    protected override void Play()
    {
        StartSampleServer();
        // A package of the update that takes the first client some seconds, so that the second starts in the middle.
        using var trickle = new TrickleServer(Server.Get<Corvid.SampleServer.ContentServer>().Folder!)
        {
            Current = new(128 * Megabyte, 8 * Megabyte),
        };
        string cdn = $"sample.cdn:{trickle.Address}/Linux";
        using Process first = StartSecondClient("旅人", _firstSaid.Enqueue, Data, cdn);
        try
        {
            AwaitFirst(() => trickle.Sent > 0, "the first client fetching the package");
            TurnedAway("during-update");
            Assert.True(trickle.Sent < 128 * Megabyte, "The first client's update was over before the second began.");

            AwaitFirst(() => _firstSaid.Any(line => line.Contains("成功加载场景")), "the first client in the village");
            string before = Snapshot();
            TurnedAway("while-playing");
            Assert.Equal(before, Snapshot());
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        // Killed, the first leaves its lock file behind; the lock itself went with its process.
        Assert.True(File.Exists(DataFolderLock.PathFor(Folder.PathOf($"{Data}/corvid"))));
        Launch(TestContent.Sample().InstalledFolder, Data);
        WaitUntil(() => CurrentState == eApplicationState.eGame, seconds: 120f);
        Assert.False(Shows(InUse));
        Assert.Equal(128 * Megabyte, new FileInfo(GamePath.WritableAssetBundlePath + TrickleServer.Package).Length);
    }

    /// <summary>Starts a client here on the folder in use, which is told so and quits.</summary>
    private void TurnedAway(string label)
    {
        Launch(TestContent.Sample().InstalledFolder, Data);
        WaitUntil(() => Shows(InUse));
        string told = string.Format(DataFolderLock.InUseText, Application.WritablePath);
        Assert.Contains(DataFolderLock.PathFor(Application.WritablePath), Log.Expect("in use by another").Text);
        AssertTold(told);
        StepSeconds(1f);
        Screenshot($"second-{label}");

        Button? quit = GameObject
            .FindAllOfType<Button>()
            .Find(button => button.GetComponentInChildren<Text>().OrNull()?.Content == CSGUIManager.QuitButtonText);
        Click(Assert.IsType<Button>(quit));
        Step();
        Assert.True(Application.IsQuitRequested);
        Quit();
    }

    /// <summary>
    /// Waits on the machine's clock for the client in its own process, while none runs here; the server here takes its
    /// steps meanwhile, as it does in each frame of a client here.
    /// </summary>
    private void AwaitFirst(Func<bool> condition, string description)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 120, $"Waited in vain for {description} for 120 s.");
            Thread.Sleep(20);
            Clock.Advance(0.02f);
            Server.Step(Clock.Seconds);
        }
    }

    /// <summary>
    /// Every file of the data folder with its size and the time it was last written; a log file, named by the time
    /// its run began, by its name alone, since the first client goes on writing its own while it plays.
    /// </summary>
    private string Snapshot() =>
        string.Join(
            "\n",
            new DirectoryInfo(Folder.PathOf(Data))
                .EnumerateFiles("*", SearchOption.AllDirectories)
                .OrderBy(file => file.FullName, StringComparer.Ordinal)
                .Select(file =>
                    Regex.IsMatch(file.Name, @"\d{10,}\.txt$")
                        ? file.FullName
                        : $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"
                )
        );
}
