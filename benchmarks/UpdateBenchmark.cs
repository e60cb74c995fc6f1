/*
 * Sets up a local content server, a client and a temporary folder, then takes two measurements.
 * `MeasureSpawn` preloads one template and measures what a spawn allocates. After that 200 files
 * are written for the server, and `DownloadGroup` is timed against `FetchPlainly`, which gets the
 * same files with a plain HTTP client. The engine moves on only when `Step` is called, so the
 * waits here are loops of steps.
 */
using System.Diagnostics;
using System.IO.Hashing;
using Corvid.SampleServer;
using Corvid.Testing;
using Loaders;
using PoolSystem;
using UpdateSystem;

namespace Corvid.Benchmarks;

/// <summary>What a group download costs beyond fetching its files, and what a spawn from a warm pool allocates.</summary>
public sealed class UpdateBenchmark : Benchmark
{
    private const int Files = 200;

    public override void Run()
    {
        using var folder = new TempFolder();
        // Declared after the folder, so it is disposed first, while the files it serves still
        // exist.
        using var server = new GameServer(new ServerOptions { CdnFolder = folder.PathOf("served") });
        string address = server.Get<ContentServer>().Address;
        Application.WritablePath = folder.PathOf("writable");
        Engine.Start(Clock);
        ClientRig.Start(TestContent.Fixture(folder, ("packages/rock.template.json", "{}")));
        Report("bytes_per_spawn", MeasureSpawn());

        // One mebibyte of random bytes, which is the content of each file, so a full fetch moves
        // 200 MiB.
        var bytes = new byte[1 << 20];
        new Random(1).NextBytes(bytes);
        AssetBundleInfo[] entries =
        [
            .. Enumerable
                .Range(0, Files)
                .Select(index => new AssetBundleInfo
                {
                    filePath = $"{index}.ab",
                    version = 1,
                    group = 1,
                    fileSize = bytes.Length,
                    crc = Crc32.HashToUInt32(bytes),
                }),
        ];
        // The path below `served` matches the one that `FetchPlainly` asks for, `/1/` and the file
        // name.
        foreach (AssetBundleInfo entry in entries)
            folder.Write($"served/1/{entry.filePath}", bytes);

        // An untimed first pass, so that neither timed side pays for the first use of the server.
        FetchPlainly(address, entries, folder);
        // The left operand runs first: the group download, then the plain fetch.
        Report("time_ratio", DownloadGroup(address, entries) / FetchPlainly(address, entries, folder));
    }

    private static double FetchPlainly(string address, AssetBundleInfo[] entries, TempFolder folder)
    {
        using var client = new HttpClient();
        var watch = Stopwatch.StartNew();
        // Writing to disk counts too, as a group download also has to store its files.
        Parallel
            .ForEachAsync(entries, new ParallelOptions { MaxDegreeOfParallelism = 4 }, async (entry, stop) =>
                folder.Write(
                    $"plain/{entry.filePath}",
                    await client.GetByteArrayAsync($"{address}/1/{entry.filePath}", stop)
                )
            )
            .Wait();
        return watch.Elapsed.TotalSeconds;
    }

    private double DownloadGroup(string address, AssetBundleInfo[] entries)
    {
        UpdateManager updates = ManagerRoot.AddManager<UpdateManager>("Updates");
        updates.SetCDNBaseURL(address);
        updates.OnDownloadFileListManifest(AssetBundleInfoList.Encode("", entries), static (_, _) => { });
        (WWWLoader.Instance.m_downloadTimeCheckInterval, FileWriteThread.s_UseThread) = (0f, true);

        // Started after the manager and the file list are ready, so only the download is timed.
        var watch = Stopwatch.StartNew();
        updates.DownloadGroup(1, false, 4, null, null);
        while (updates.IsBusy)
            Step();
        // Gives NaN unless the group has reached version 1, so a failed download cannot show up as
        // a good ratio.
        return AppDataModel.GetGroupVersion(1) == 1 ? watch.Elapsed.TotalSeconds : double.NaN;
    }

    private double MeasureSpawn()
    {
        AssetPoolLoader.Preload(PreDefinedSpawnPools.Effects, "rock.ab", "rock");
        // The pool's name is the package name and the asset name run together: "rock.ab" and
        // "rock".
        while (AssetPoolLoader.GetPrefabPoolByName(PreDefinedSpawnPools.Effects, "rock.abrock") is null)
            Step();
        return BytesPerCall(static () =>
            AssetPoolLoader.SpawnGameObject(
                null,
                PreDefinedSpawnPools.Effects,
                "rock.ab",
                "rock",
                true,
                AssetPoolLoader.PreloadCallback
            )
        );
    }
}
