using System.Runtime;
using System.Runtime.InteropServices;
using NetWorkUnit;

/// <summary>
/// Gives back to the system what a crowd or an old map held. At a map change, behind the loading screen, it compacts the
/// managed heap and trims the native one; while playing, once a crowd has gone, it does only what costs no frame. The
/// entity registry tells it each frame how many entities it holds.
/// </summary>
public static class MemoryGiveBack
{
    // A crowd is at least this many entities; it has gone once no more than a quarter of its peak is left, for this long
    // in real time, so that what the last of them held has been let go.
    private const int CrowdSize = 500;
    private const float SettleSeconds = 5f;

    private static int s_peak;
    private static float s_thinnedAt = float.NaN;
    private static int s_isTrimming;
    private static bool s_cannotTrim = !OperatingSystem.IsLinux();

    /// <summary>How many times a crowd was found gone, for the tests.</summary>
    public static int CrowdsGone { get; private set; }

    /// <summary>Called once a frame with the entities known.</summary>
    public static void Observe(int known, float now)
    {
        if (known > s_peak)
            (s_peak, s_thinnedAt) = (known, float.NaN);
        else if (s_peak < CrowdSize || known > s_peak / 4)
            s_thinnedAt = float.NaN;
        else if (float.IsNaN(s_thinnedAt))
            s_thinnedAt = now;
        else if (now - s_thinnedAt >= SettleSeconds)
        {
            (s_peak, s_thinnedAt) = (known, float.NaN);
            CrowdsGone++;
            AfterCrowd();
        }
    }

    /// <summary>Behind the loading screen of a map change, where a stall is not seen: everything that can go, goes.</summary>
    public static void AtMapChange()
    {
        (s_peak, s_thinnedAt) = (0, float.NaN);
        NetPoolManager.Instance().TrimBuffers();
        // The aggressive mode also gives back the heap's free regions, which a plain collection keeps for reuse.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        TrimNative();
    }

    // A background collection runs beside the frames, and the native heap is trimmed on a worker, since it may take a
    // while: neither holds up a frame.
    private static void AfterCrowd()
    {
        NetPoolManager.Instance().TrimBuffers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        if (!s_cannotTrim && Interlocked.Exchange(ref s_isTrimming, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(
                static _ =>
                {
                    TrimNative();
                    Volatile.Write(ref s_isTrimming, 0);
                },
                null
            );
    }

    // The C library keeps freed memory for reuse unless asked to give it back; a library without the call is left be.
    private static void TrimNative()
    {
        if (s_cannotTrim)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            s_cannotTrim = true;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);
}
