using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Common;

namespace UpdateSystem;

/// <summary>The resource update's names, time-outs and log switches, and its judgement of a finished web request.</summary>
public static class UpdateDefines
{
    public const int BASE_GROUP = 0;

    /// <summary>The version-store key of a group's installed revision, with the group id in decimal.</summary>
    public const string VERSION_CONFIG_GROUP_FMT = "g{0}";
    public const string server_filename = "assetbundleServerInfo.bytes";
    public const string local_filename = "localFileListVersion.bytes";
    public const string baseBundleName = "base.ab";
    public const int responseCodeOK = 200;

    static UpdateDefines() =>
        Engine.Stopped += () =>
        {
            groupDownloadProgress = null;
            totalGroupDownloaded.Clear();
        };

    /// <summary>Writes a readable copy beside each version list.</summary>
    public static bool IsSaveAsJson { get; set; }

    public static bool UpdateLog { get; set; }
    public static bool UpdateLogFile { get; set; }

    /// <summary>Allows the groups' download logs.</summary>
    public static bool logWWW { get; set; }

    /// <summary>Names each download that starts in the on-screen log.</summary>
    public static bool logWWWOnGUI { get; set; }

    /// <summary>A start-up setting that scripts may read. The client has one HTTP client only.</summary>
    public static bool useAltHTTP { get; set; }

    public static bool logErrorEnable { get; set; }

    /// <summary>Seconds between two reports of a group's download log.</summary>
    public static float logWWWInterval { get; set; } = 1f;

    /// <summary>Hears a logged group's id and the bytes fetched for it so far.</summary>
    public static Action<int, long>? groupDownloadProgress { get; set; }

    /// <summary>The groups being logged, with the bytes of their finished files.</summary>
    public static Dictionary<int, long> totalGroupDownloaded { get; } = [];

    /// <summary>
    /// The longest update list that is taken, in bytes: a list of a hundred thousand packages is a few megabytes.
    /// </summary>
    public const long LongestUpdateListBytes = 32L << 20;

    /// <summary>The longest answer to a plain request that is taken, in bytes; they are texts for scripts.</summary>
    public const long LongestTextAnswerBytes = 16L << 20;

    /// <summary>
    /// The size in bytes past which the update log, which every start adds to, is begun again. The update's decisions
    /// of many starts fit in far less.
    /// </summary>
    public const long LongestUpdateLogBytes = 8L << 20;

    /// <summary>In seconds, for plain requests.</summary>
    public static int webRequestTimeout { get; set; } = 30;

    /// <summary>In seconds, for package files and the server list.</summary>
    public static int downloadAssetbundleTimeout { get; set; } = 1200;

    /// <summary>
    /// In seconds, the longest that a package file or the server list may go without a byte from the content server,
    /// within <see cref="downloadAssetbundleTimeout"/>; 0 is no limit.
    /// </summary>
    public static float DownloadIdleTimeout { get; set; } = 15f;

    /// <summary>
    /// The fewest bytes that a package file or the update list must have moved in the last
    /// <see cref="PaceWindowSeconds"/> of the engine's clock, or it fails; far below what a slow mobile link moves. Time
    /// limits that are switched off leave it in force.
    /// </summary>
    public static long LeastBytesPerWindow { get; set; } = DefaultLeastBytesPerWindow;

    public const int DefaultLeastBytesPerWindow = 16 << 10;

    public const float PaceWindowSeconds = 30f;

    /// <summary>How the error of a download that fell below <see cref="LeastBytesPerWindow"/> begins.</summary>
    public const string TooSlowError = "the download is too slow";

    /// <summary>
    /// Waits for a download, and ends it with <see cref="TooSlowError"/> once it has moved less than
    /// <see cref="LeastBytesPerWindow"/> in the last <see cref="PaceWindowSeconds"/>.
    /// </summary>
    public static IEnumerator WaitWhileMoving(UrlRequest request)
    {
        long floor = LeastBytesPerWindow > 0 ? LeastBytesPerWindow : DefaultLeastBytesPerWindow;
        // A mark a second at most; the bytes at the newest mark that is a whole window old are what the download has
        // moved from. The marks are a ring, as this runs in every frame of a download.
        var marks = new (float Time, long Bytes)[(int)PaceWindowSeconds + 2];
        int oldest = 0;
        int count = 0;
        float start = Time.Unscaled;
        while (!request.IsDone)
        {
            float now = Time.Unscaled;
            long received = request.ReceivedBytes;
            if (count == 0 || now - marks[(oldest + count - 1) % marks.Length].Time >= 1f)
            {
                if (count == marks.Length)
                    (oldest, count) = ((oldest + 1) % marks.Length, count - 1);
                marks[(oldest + count++) % marks.Length] = (now, received);
            }
            while (count > 1 && now - marks[(oldest + 1) % marks.Length].Time >= PaceWindowSeconds)
                (oldest, count) = ((oldest + 1) % marks.Length, count - 1);

            long moved = received - marks[oldest].Bytes;
            if (now - start >= PaceWindowSeconds && moved < floor)
            {
                request.Abort(
                    FormattableString.Invariant(
                        $"{TooSlowError}: {moved} bytes came in the last {PaceWindowSeconds} s, fewer than {floor}"
                    )
                );
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Only status 200 counts as success.</summary>
    public static bool IsCorvidWebRequestFinishOK(UrlRequest www, string url, [NotNullWhen(false)] out string? error)
    {
        error =
            www.TransportError is not null ? $"[request] url = {url}\n{www.TransportError}"
            : www.Status != responseCodeOK ? $"[responseCode] url = {url}\nresponseCode = {www.Status}"
            : null;
        if (error is null)
            return true;

        if (logErrorEnable && www is { TransportError: null, Bytes.Length: > 0 })
            EngineLog.Error($"[responseCode] url = {url}\n{www.Text}");
        if (logErrorEnable)
            EngineLog.Error(error);
        return false;
    }

    /// <summary>Does nothing unless <see cref="UpdateLog"/> is on.</summary>
    public static void WriteUpdateLog(string msg)
    {
        if (!UpdateLog)
            return;

        EngineLog.Info(msg);
        try
        {
            if (!UpdateLogFile)
                return;

            string path = GamePath.WritablePath + "updatelog.txt";
            if (new FileInfo(path) is { Exists: true, Length: >= LongestUpdateLogBytes })
                File.WriteAllText(
                    path,
                    $"[{Time.UtcNow}]The update log had reached {LongestUpdateLogBytes >> 20} MB, so it was begun again\n"
                );
            File.AppendAllText(path, $"[{Time.UtcNow}]{msg}\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The update log could not be written: {error.Message}");
        }
    }

    public static void StartWWWLogGroup(int groupID)
    {
        if (logWWW && groupDownloadProgress is not null && totalGroupDownloaded.TryAdd(groupID, 0))
            WWWLoader.Instance.StartWWWLogGroup();
    }

    public static void StopWWWLogGroup(int groupID)
    {
        if (logWWW && totalGroupDownloaded.Remove(groupID) && totalGroupDownloaded.Count == 0)
            WWWLoader.Instance.StopWWWLogGroup();
    }
}
