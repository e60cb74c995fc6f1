using System.Diagnostics;
using System.Text.RegularExpressions;
using Common;
using Corvid.SampleServer;
using CorvidEngine.UI;

namespace Corvid.Journeys;

/// <summary>
/// The sample's update, from a content server that lists one package of hundreds of megabytes besides the release: sent
/// whole at a good pace, sent past the size that its list gives, cut off half-way, held up half-way, and refused with a
/// body as large. The client's memory stays near where it was, the bar and the sizes move with the bytes, a failure is
/// told in words with nothing left on disk, and Retry takes the player on. Last, an update of 20,000 small files goes
/// at tens of files a second, which only the frames bound.
/// </summary>
public sealed partial class BigPackageJourney : SampleJourney
{
    private const long Megabyte = 1 << 20;
    private const long Large = 500 * Megabyte;
    private const string NoDownload = "资源下载失败，请检查网络后重试";
    private const string WrongSize = $"资源文件 {TrickleServer.Package} 大小不符，请重试";

    private TrickleServer _trickle = null!;
    private int _launches;

    protected override void Play()
    {
        StartSampleServer();
        using TrickleServer trickle = _trickle = new TrickleServer(Server.Get<ContentServer>().Folder!);
        UpdatesWhole("16-mb-a-second", new(Large, 16 * Megabyte));
        OversizedStopsAtItsListedSize();
        ClosedHalfWayThenRetried();
        HeldUpHalfWay();
        RefusedWithAHugeBody();
        TwentyThousandSmallFiles();
    }

    /// <summary>Starts a client with an empty writable folder, on the trickle server's list.</summary>
    private void StartUpdate(TrickleServer.Plan plan)
    {
        Quit();
        _trickle.Current = plan;
        string data = $"data{++_launches}";
        Folder.Write(
            $"{data}/corvid/AppConfig.json",
            $"sample.server:127.0.0.1:{Server.Port}\nsample.cdn:{_trickle.Address}/Linux"
        );
        Launch(TestContent.Sample().InstalledFolder, data);
    }

    private void UpdatesWhole(string label, TrickleServer.Plan plan)
    {
        StartUpdate(plan);
        Watch watch = WatchUntil(() => IsInPlace(plan.Size), plan, label, seconds: 1200f);
        Console.WriteLine(
            $"{plan.Size / Megabyte} MB at {plan.BytesPerSecond / Megabyte} MB/s: done in {watch.Seconds:0} s, resident "
                + $"memory {watch.Before:0} MB before, {watch.Peak:0} MB at most; the player read {watch.Captions.Count} "
                + $"captions, from '{watch.Captions.FirstOrDefault()}' to '{watch.Captions.LastOrDefault()}', and "
                + $"{watch.Percents.Count} shares, to '{watch.Percents.LastOrDefault()}'."
        );
        Assert.InRange(watch.Peak - watch.Before, double.MinValue, 64);
        // The size and the bar move while the bytes come, not only when the file is in.
        Assert.True(watch.Captions.Count(caption => caption.Contains("MB")) >= 3, string.Join(" | ", watch.Captions));
        Assert.True(watch.Percents.Distinct().Count() >= 3, string.Join(" | ", watch.Percents));
        Assert.False(File.Exists(Downloaded));
    }

    /// <summary>Listed at one megabyte and sent as 500, as fast as it goes.</summary>
    private void OversizedStopsAtItsListedSize()
    {
        var plan = new TrickleServer.Plan(Large, 0) { Listed = Megabyte };
        StartUpdate(plan);
        Watch watch = WatchUntil(() => Shows("请"), plan, "oversized", seconds: 120f);
        string told = watch.Captions.Last();
        Console.WriteLine(
            $"Listed at 1 MB and sent as 500: the player read '{told}' after {watch.Seconds:0.0} s; the server sent "
                + $"{_trickle.Sent / Megabyte} MB, and the disk holds {OnDisk()}."
        );
        Assert.True(_trickle.Sent < 64 * Megabyte, $"{_trickle.Sent} bytes were sent");
        Assert.Equal("nothing", OnDisk());
        // The network is fine: the player is told that the file is not of its size, and the log says by how much.
        Assert.Matches(
            $@"wrong filesize {Regex.Escape(TrickleServer.Package)} {Megabyte} != \d+",
            Log.Expect("wrong filesize").Text
        );
        AssertFailed(told, WrongSize);
    }

    /// <summary>The server hangs up half-way; Retry downloads it whole.</summary>
    private void ClosedHalfWayThenRetried()
    {
        var plan = new TrickleServer.Plan(Large, 32 * Megabyte) { BreakAt = Large / 2 };
        StartUpdate(plan);
        Watch watch = WatchUntil(() => Shows("请"), plan, "closed-half-way", seconds: 300f);
        string told = watch.Captions.Last();
        Console.WriteLine($"Closed half-way: the player read '{told}', and the disk holds {OnDisk()}.");
        Assert.Equal("nothing", OnDisk());
        AssertFailed(told);

        _trickle.Current = plan with { BreakAt = -1 };
        Click("Retry");
        Watch again = WatchUntil(() => IsInPlace(plan.Size), plan, "retried", seconds: 300f);
        Assert.InRange(again.Peak - again.Before, double.MinValue, 64);
    }

    /// <summary>The server keeps silent half-way for less than the idle limit, then goes on.</summary>
    private void HeldUpHalfWay()
    {
        var plan = new TrickleServer.Plan(Large, 32 * Megabyte) { BreakAt = Large / 2, StallSeconds = 8 };
        StartUpdate(plan);
        Watch watch = WatchUntil(() => IsInPlace(plan.Size), plan, "held-up", seconds: 300f);
        Console.WriteLine(
            $"Held up 8 s half-way: in place after {watch.Seconds:0.0} s, last read '{watch.Captions.Last()}'; "
                + $"resident memory {watch.Before:0} MB before, {watch.Peak:0} MB at most."
        );
        Assert.InRange(watch.Peak - watch.Before, double.MinValue, 64);
    }

    /// <summary>A 404 whose body is 500 MB, as fast as it goes: the client holds none of it.</summary>
    private void RefusedWithAHugeBody()
    {
        var plan = new TrickleServer.Plan(Large, 0) { Status = 404 };
        StartUpdate(plan);
        Watch watch = WatchUntil(() => Shows("请"), plan, "refused", seconds: 300f);
        string told = watch.Captions.Last();
        Console.WriteLine(
            $"Refused with a 500 MB body: the player read '{told}' after {watch.Seconds:0.0} s; resident memory "
                + $"{watch.Before:0} MB before, {watch.Peak:0} MB at most; the server sent {_trickle.Sent / Megabyte} MB."
        );
        Assert.InRange(watch.Peak - watch.Before, double.MinValue, 64);
        Assert.Equal("nothing", OnDisk());
        AssertFailed(told);
    }

    /// <summary>An update of 20,000 files of a kilobyte each, from a server on loopback that answers at once.</summary>
    private void TwentyThousandSmallFiles()
    {
        const int Files = 20_000;
        var plan = new TrickleServer.Plan(Megabyte, 0) { SmallFiles = Files };
        StartUpdate(plan);
        var clock = Stopwatch.StartNew();
        List<string> rates = [];
        int frames = 0;
        double lastMark = 0;
        int lastCount = 0;
        // Counted only now and then, since a folder of thousands takes a while to list. The writable folder is known
        // once the client has started, in its first frame.
        int Count() =>
            Directory.Exists(GamePath.WritableAssetBundlePath + "small")
                ? Directory.GetFiles(GamePath.WritableAssetBundlePath + "small", "*.ab").Length
                : 0;
        while (!IsInPlace(Megabyte))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 1200, $"{Count()} of {Files} small files after 1200 s");
            Step();
            frames++;
            if (clock.Elapsed.TotalSeconds - lastMark >= 10)
            {
                int count = Count();
                rates.Add($"{count}: {(count - lastCount) / (clock.Elapsed.TotalSeconds - lastMark):0}/s");
                (lastMark, lastCount) = (clock.Elapsed.TotalSeconds, count);
            }
            if (frames == 300)
                Screenshot("small-files");
        }
        Assert.Equal(Files, Count());
        double seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(
            $"{Files} small files: in place after {seconds:0} s and {frames} frames, {Files / seconds:0} files a "
                + $"second; by ten seconds: {string.Join(", ", rates)}."
        );
        // The sample runs eight at once and starts waiting files in every frame. A slot takes a frame to hear its
        // answer, another to have the file checked and renamed, and waits for the next frame's pass, so eight slots
        // bring between two and three files a frame; a file a frame at the least, however slow the machine's frames are.
        Assert.InRange((double)Files / frames, 1, 4);
    }

    private void AssertFailed(string told, string expected = NoDownload)
    {
        Assert.Equal(expected, told);
        AssertTold(told);
        while (Log.Contains(TrickleServer.Package))
            Log.Expect(TrickleServer.Package);
    }

    private static string Target => GamePath.WritableAssetBundlePath + TrickleServer.Package;

    private static string Downloaded => Target + ".download";

    private static string OnDisk() =>
        string.Join(
            ", ",
            new[] { Target, Downloaded }
                .Where(File.Exists)
                .Select(path => $"{Path.GetFileName(path)} of {new FileInfo(path).Length} bytes")
                .DefaultIfEmpty("nothing")
        );

    private bool IsInPlace(long size) =>
        File.Exists(Target)
        && new FileInfo(Target).Length == size
        && UpdateSystem.UpdateManager.Instance is { IsBusy: false };

    private sealed class Watch
    {
        public double Before;
        public double Peak;
        public double Seconds;
        public List<string> Captions { get; } = [];
        public List<string> Percents { get; } = [];
        public List<string> Samples { get; } = [];
    }

    /// <summary>
    /// Runs frames until the condition holds, noting the resident memory, each caption and share that the loading
    /// screen shows, and a screenshot when half the package has been sent and at the end.
    /// </summary>
    private Watch WatchUntil(Func<bool> condition, TrickleServer.Plan plan, string label, float seconds)
    {
        var watch = new Watch { Before = -1 };
        var clock = Stopwatch.StartNew();
        bool isHalfShot = false;
        long nextSample = 0;
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"The update '{label}' did not end in {seconds} s.");
            Step();
            Thread.Sleep(1);
            long sent = _trickle.Sent;
            // Memory is counted from the package's first bytes: the start-up before them loads windows and scripts.
            if (sent > 0 && watch.Before < 0)
                watch.Before = watch.Peak = Resident();
            if (watch.Before >= 0)
                watch.Peak = Math.Max(watch.Peak, Resident());
            if (sent >= nextSample && watch.Before >= 0)
            {
                watch.Samples.Add($"{sent / Megabyte} MB: {Resident():0}");
                nextSample = sent + plan.Size / 10;
            }
            Note(watch.Captions, Caption());
            Note(watch.Percents, Percent());
            if (!isHalfShot && sent >= plan.Size / 2 && sent < plan.Size)
            {
                isHalfShot = true;
                Screenshot($"{label}-half");
            }
        }
        watch.Seconds = clock.Elapsed.TotalSeconds;
        StepSeconds(0.5f);
        Note(watch.Captions, Caption());
        Screenshot($"{label}-end");
        Console.WriteLine($"'{label}': resident memory by bytes sent: {string.Join(", ", watch.Samples)}.");
        return watch;
    }

    private static void Note(List<string> seen, string? now)
    {
        if (now is not null && (seen.Count == 0 || seen[^1] != now))
            seen.Add(now);
    }

    private static string? Caption() =>
        GameObject
            .FindAllOfType<Text>()
            .Find(text => text.Content.StartsWith("正在") || text.Content.Contains('请'))
            .OrNull()
            ?.Content;

    private static string? Percent() =>
        GameObject.FindAllOfType<Text>().Find(text => PercentPattern().IsMatch(text.Content)).OrNull()?.Content;

    [GeneratedRegex(@"^\d+%$")]
    private static partial Regex PercentPattern();

    /// <summary>The resident memory in MB as it stands, without a collection first.</summary>
    private static double Resident()
    {
        string[] pages = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(pages[1], System.Globalization.CultureInfo.InvariantCulture)
            * Environment.SystemPageSize
            / (1024.0 * 1024.0);
    }
}
