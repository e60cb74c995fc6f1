using System.Runtime.CompilerServices;

namespace CorvidEngine;

/// <summary>
/// Destroys the loaded assets that nothing reaches any more, which gives back what they hold on the graphics and sound
/// devices. The garbage collector decides what is reached, so a static field or a script counts as much as a scene.
/// </summary>
public static class UnusedAssets
{
    // Files whose package has let go of them while their assets live on.
    private static readonly List<PackageEntry> Orphans = [];

    static UnusedAssets() => Engine.Stopped += DestroyOrphans;

    internal static IReadOnlyList<PackageEntry> OrphanEntries => Orphans;

    /// <summary>Sweeps at the start of the next frame.</summary>
    public static Request Unload() => new SweepRequest();

    internal static void Disown(PackageEntry entry)
    {
        if (entry.Loaded is { } file && file.LiveAssets.Any())
            Orphans.Add(new PackageEntry(entry.Path) { Loaded = file });
        entry.Loaded = null;
    }

    private static void Sweep()
    {
        PackageEntry[] entries = [.. PackageSet.Game.Open.SelectMany(package => package.Entries).Concat(Orphans)];
        WeakReference?[] probes = Array.ConvertAll(entries, LetGo);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        foreach ((PackageEntry entry, WeakReference? probe) in entries.Zip(probes))
        {
            if (probe is not { IsAlive: false })
                continue;

            entry.Loaded?.DestroyAssets();
            entry.Loaded = null;
        }
        Orphans.RemoveAll(entry => entry.Loaded is null);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference? LetGo(PackageEntry entry)
    {
        if (entry.Loaded is not { } file)
            return null;

        entry.Loaded = null;
        _ = new Lifeline(entry, file);
        return new WeakReference(file);
    }

    private static void DestroyOrphans()
    {
        foreach (PackageEntry entry in Orphans)
            entry.Loaded?.DestroyAssets();
        Orphans.Clear();
    }

    /// <summary>
    /// Hands a file back to its entry after the collection. By then the weak reference has told whether anything else
    /// reached it, and the assets are still there to be destroyed in good order.
    /// </summary>
    private sealed class Lifeline(PackageEntry entry, LoadedFile file)
    {
        ~Lifeline() => entry.Loaded = file;
    }

    private sealed class SweepRequest : Request
    {
        public SweepRequest() =>
            Engine.Post(() =>
            {
                Sweep();
                Complete();
            });
    }
}
