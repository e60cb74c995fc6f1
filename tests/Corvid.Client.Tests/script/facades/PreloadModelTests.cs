/*
 * Checks how character models are preloaded and released when a model may have a main package and
 * a skin package. The constructor writes a small model table and the installed packages, starts a
 * local content server and runs the update manager to its end; only then can a test tell installed
 * packages from those still to download. Tests pass lists of model ids to the loader, wait for the
 * pools and read cullSelfWhenEmpty to see which were released. Requests recorded by the server
 * show what was downloaded.
 */
using System.IO.Hashing;
using ActorSystem;
using ConfigData;
using Corvid.SampleServer;
using Framework;
using PoolSystem;
using UpdateSystem;

namespace Corvid.Client.Tests;

public sealed class PreloadModelTests : ClientTest
{
    /// <summary>
    /// The first four match rows of the table below: Bare has no skin, and Twin shares its main
    /// package with Bare and its skin with Golem. Bodiless has no row.
    /// </summary>
    private const int Wolf = 1,
        Golem = 2,
        Bare = 3,
        Twin = 4,
        Bodiless = 9;

    private readonly GameServer _server;
    private readonly ContentServer _cdn;
    private readonly UpdateManager _updates;

    public PreloadModelTests()
    {
        // wolf_skin.ab is named in the table but has no package here, which makes it the one skin
        // that can be missing.
        UseContent(
            ("release.json", """{ "Version": 1 }"""),
            (
                "tables/charactermodelconfig.csv",
                "id, AssetbundleName, SkinAB\n1, wolf.ab, wolf_skin.ab\n2, golem.ab, golem_skin.ab\n3, bare.ab,\n4, bare.ab, golem_skin.ab"
            ),
            ("packages/wolf.template.json", "{}"),
            ("packages/golem.template.json", "{}"),
            ("packages/golem_skin.template.json", "{}"),
            ("packages/bare.template.json", "{}")
        );
        ActorModelBuilder.LoadBodyConfig(charactermodelconfig.DefaultFile);
        _server = new GameServer(new ServerOptions { CdnFolder = Folder.PathOf("served") });
        _cdn = _server.Get<ContentServer>();
        _updates = ManagerRoot.AddManager<UpdateManager>("Updates");
        _updates.SetCDNBaseURL(_cdn.Address);
        WWWLoader.Instance.m_downloadTimeCheckInterval = 0f;
        // Initialize is a coroutine and moves on only as frames are stepped.
        Routine starting = CoroutineRunner.StartCoroutine(_updates.Initialize());
        StepUntil(() => starting.IsDone);
    }

    private static PreloadModelAssetLoader Loader => PreloadModelAssetLoader.Instance;

    public override void Dispose()
    {
        // The server serves from this test's folder, so it stops before the base class cleans up.
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ASkinStillToDownloadIsFetchedAndOnlyTheMainPackageIsPreloaded()
    {
        // The folder name 4 is the version given in the manifest below, and the request path
        // /4/wolf_skin.ab is built from it. Size and checksum are taken from these same bytes, so
        // they agree with what is served.
        byte[] skin = File.ReadAllBytes(Folder.Write("served/4/wolf_skin.ab", "skin"));
        Assert.True(_updates.GetServerFile("wolf.ab", out AssetBundleInfo? installed));
        _updates.OnDownloadFileListManifest(
            AssetBundleInfoList.Encode(
                "",
                [
                    installed!,
                    new()
                    {
                        filePath = "wolf_skin.ab",
                        version = 4,
                        group = 2,
                        fileSize = skin.Length,
                        crc = Crc32.HashToUInt32(skin),
                    },
                ]
            ),
            (_, _) => { }
        );

        Loader.PreloadModelAssetList([Wolf, Bodiless]);

        // An id without a table row is skipped and does not stop the others in the list.
        Assert.Equal([Wolf], Loader.idWithPrefabPoolDic.Keys);
        // The skin is left out of the tracked packages because it is not installed yet; it is only
        // downloaded, and no pool is made for it.
        Assert.Equal(["wolf.ab"], Loader.idWithPrefabPoolDic[Wolf]);
        StepUntil(() => _cdn.Requests.Contains("/4/wolf_skin.ab") && Loader.GetPrefabPoolByName("wolf.ab") is not null);
        Assert.Null(Loader.GetPrefabPoolByName("wolf_skin.ab"));
    }

    [Fact]
    public void ANewListReleasesBothPackagesOfAModelItNoLongerNames()
    {
        Loader.PreloadModelAssetList([Golem, Bare]);
        Assert.Equal(["golem.ab", "golem_skin.ab"], Loader.idWithPrefabPoolDic[Golem]);
        Assert.Equal(["bare.ab"], Loader.idWithPrefabPoolDic[Bare]);
        StepUntil(() => Pools("golem.ab", "golem_skin.ab", "bare.ab").All(pool => pool is not null));
        // Keeps the pools themselves, in the order of the names, so their flags can be read after
        // the next list whatever a lookup by name then gives.
        PrefabPool[] pools = [.. Pools("golem.ab", "golem_skin.ab", "bare.ab").OfType<PrefabPool>()];

        Loader.PreloadModelAssetList([Bare]);

        Assert.Equal([true, true, false], pools.Select(pool => pool.cullSelfWhenEmpty));
        Assert.Equal(["bare.ab"], Assert.Single(Loader.idWithPrefabPoolDic, pair => pair.Key == Bare).Value);
        Assert.Single(Loader.idWithPrefabPoolDic);
        // All three packages were installed, so nothing had to come from the server.
        Assert.Empty(_cdn.Requests);
    }

    [Fact]
    public void APackageThatAStillWantedModelSharesIsNotReleasedWithTheModelThatGoes()
    {
        Loader.PreloadModelAssetList([Golem, Twin]);
        StepUntil(() => Pools("golem.ab", "golem_skin.ab", "bare.ab").All(pool => pool is not null));
        PrefabPool[] pools = [.. Pools("golem.ab", "golem_skin.ab", "bare.ab").OfType<PrefabPool>()];

        Loader.PreloadModelAssetList([Twin]);

        // Golem goes, but its skin is also Twin's, so only golem.ab is released. Releasing by
        // model alone would take the skin from Twin.
        Assert.Equal([true, false, false], pools.Select(pool => pool.cullSelfWhenEmpty));
        // The model that stays is still tracked, so that leaving the game releases what it shares too.
        Assert.Equal([Twin], Loader.idWithPrefabPoolDic.Keys);
        Loader.LeaveGameState();
        Assert.Equal([true, true, true], pools.Select(pool => pool.cullSelfWhenEmpty));
    }

    /// <summary>
    /// Answers in the order of the names, with null for a package whose pool is not there yet;
    /// callers rely on both.
    /// </summary>
    private static IEnumerable<PrefabPool?> Pools(params string[] names) => names.Select(Loader.GetPrefabPoolByName);
}
