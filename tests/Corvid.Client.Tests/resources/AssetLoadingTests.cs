/*
 * Drives asset loading from the package queue up to holders, sprites and template pools, against
 * small packages that the constructor builds. Loads run over several frames, so a test starts one,
 * steps until a callback or a state shows the result, and then checks the counts and the log.
 * Packages, cache entries and holders are linked by reference counts, and many tests end in
 * AssertNothingIsLeft, which fails if a reference or a request has leaked. Log.Expect takes the
 * entry it finds, so a following Log.Contains shows whether the message came twice.
 */
using AssetBundleBuilder;
using Common;
using CorvidEngine.Rendering;
using CustomShaders;
using Loaders;
using PoolSystem;

namespace Corvid.Client.Tests;

public class AssetLoadingTests : ClientTest
{
    /// <summary>
    /// The door has a child made from lamp.ab, so loading door.ab brings in lamp.ab as a
    /// dependency; the rock stands alone. Tests rely on this when they list the loaded packages.
    /// </summary>
    public AssetLoadingTests() =>
        UseContent(
            ("packages/door.template.json", """{ "/Lamp": { "template": "lamp.ab" } }"""),
            ("packages/lamp.template.json", "{}"),
            ("packages/rock.template.json", "{}"),
            // One picture, whose texture and first sprite are both named after it.
            ("packages/flag.picture.json", """{ "sprites": { "flag": {}, "pole": {} } }""")
        );

    [Fact]
    public void LoadsShareOneAssetAndEverythingGoesWithItsLastHolder()
    {
        using var first = new AssetRefGameObjectLoader();
        using var second = new AssetRefGameObjectLoader();
        List<GameObject> loaded = [];
        first.LoadAsset("door.ab", "", (_, door) => loaded.Add(door));
        // The synchronous request joins one already begun asynchronously, and both must end with
        // the same object.
        second.LoadAsset("door.ab", "", (_, door) => loaded.Add(door), syncLoad: true);
        StepUntil(() => loaded.Count == 2);
        Assert.Same(loaded[0], loaded[1]);
        Assert.Equal("door.ab", loaded[0].Name);

        StepFrames(30);
        // Two holders and the cache itself make 3. The 30 frames before give the sweep time to
        // run, so this also shows that an entry in use is kept.
        Assert.Equal(3, first.assetRef!.ReferencedCount);
        Assert.Equal(["door.ab", "lamp.ab"], LoadedPackages());

        // The asset is already at hand, so the callback comes inside the call and the count is 3
        // without a step.
        second.LoadAsset("door.ab", "", (_, door) => loaded.Add(door));
        Assert.Equal(3, loaded.Count);
        first.Dispose();
        second.Dispose();
        AssertNothingIsLeft();
    }

    /// <summary>
    /// The first switch turns sampling on. The second decides whether the package name is filled
    /// into the label; without it the {0} stays in the report as it is.
    /// </summary>
    [Theory]
    [InlineData("true, true", "AssetBundleCacheManager.LoadAssetBundleAsync: rock.ab: 1 calls")]
    [InlineData("true, false", "AssetBundleCacheManager.LoadAssetBundleAsync: {0}: 1 calls")]
    [InlineData("false, true", "")]
    public void ScriptsCanHavePackageRequestsTimed(string switches, string report)
    {
        Run($"CS.GameInterface.ProfilerSample_Init({switches})");
        using var holder = new AssetRefGameObjectLoader();
        bool loaded = false;
        holder.LoadAsset("rock.ab", "", (_, _) => loaded = true);
        StepUntil(() => loaded);
        // Only the part before the first comma and space is compared, which holds the label and
        // the number of calls.
        Assert.Equal(report, Profiler.Report().Split(", ")[0]);

        Run("CS.GameInterface.Profiler_Enable(false)");
        Profiler.Clear();
        Assert.False(Profiler.Enabled);
        // With the profiler off and cleared, a sample leaves no trace in the report.
        ProfilerSample.BeginSample("off");
        ProfilerSample.EndSample();
        Assert.Equal("", Profiler.Report());
    }

    [Fact]
    public void OnlyTheNewestRequestOfAHolderCounts()
    {
        using var holder = new AssetRefGameObjectLoader();
        List<string> names = [];
        holder.LoadAsset("door.ab", "", (_, asset) => names.Add(asset.Name));
        holder.LoadAsset("rock.ab", "", (_, asset) => names.Add(asset.Name));
        // Waiting for rock.ab alone also proves that the package of the overtaken request is let
        // go, not only that its callback is withheld.
        StepUntil(() => names.Count > 0 && LoadedPackages() is ["rock.ab"]);
        Assert.Equal(["rock.ab"], names);
    }

    [Fact]
    public void AMultiHolderKeepsOnlyEachKeysNewestResult()
    {
        using var holder = new AssetMultiGameObjectRefLoader();
        List<(int Id, string Name)> called = [];
        // Key 1 is asked for twice, so its door is overtaken by the rock; key 2 is unloaded before
        // its door arrives. One callback is left, and door.ab must go although two requests wanted
        // it.
        holder.LoadGameObject("door.ab", "", 1, (id, template) => called.Add((id, template.Name)));
        holder.LoadGameObject("rock.ab", "", 1, (id, template) => called.Add((id, template.Name)));
        holder.LoadGameObject("door.ab", "", 2, (id, template) => called.Add((id, template.Name)));
        holder.Unload(2);
        StepUntil(() => called.Count > 0 && LoadedPackages() is ["rock.ab"]);
        Assert.Equal([(1, "rock.ab")], called);
        // One reference is the cache's and one is held for key 1.
        Assert.Equal(2, AssetCacheManager.GetCachedAsset("rock.ab")!.ReferencedCount);
        // The holder keeps a reference per key, so the single assetRef of the other holders is not
        // available here.
        Assert.Throws<NotImplementedException>(() => holder.assetRef);

        holder.LoadGameObject("door.ab", "", 3, (id, template) => called.Add((id, template.Name)));
        // Parking the holder withdraws the pending key 3, so the count of callbacks stays at one
        // over the next 30 frames.
        holder.OnDespawn();
        StepFrames(30);
        Assert.Single(called);
        holder.Dispose();
        AssertNothingIsLeft();
    }

    [Theory]
    [InlineData("lamp.ab")]
    [InlineData("door.ab")]
    public void ADamagedPackageFailsItsLoadsAndALaterOneStartsAfresh(string damaged)
    {
        string path = GamePath.StreamingAssetsAssetBundlePath + damaged;
        byte[] good = File.ReadAllBytes(path);
        // Twenty bytes keep the file present but unreadable as a package, so the failure comes
        // from loading it and not from finding it.
        File.WriteAllBytes(path, good[..20]);
        Log.Allow(damaged);
        int failures = 0;
        for (int caller = 0; caller < 2; caller++)
            AssetLoader.LoadAsset<GameObject>(
                null,
                "door.ab",
                "",
                true,
                1,
                (_, _, _) => Assert.Fail("It cannot load."),
                onFailed: () => failures++
            );
        StepUntil(() => failures == 2);
        Log.Expect("AssetBundleLoading FAILED 0 door.ab:");
        // Two callers failed but the message was logged once, because they shared one load.
        Assert.False(Log.Contains("AssetBundleLoading FAILED"));
        AssertNothingIsLeft();

        // The failure must not be remembered: with the file whole again, the same request
        // succeeds.
        File.WriteAllBytes(path, good);
        bool hasLoaded = false;
        AssetLoader.LoadAsset<GameObject>(null, "door.ab", "", true, 1, (_, _, _) => hasLoaded = true);
        StepUntil(() => hasLoaded);
    }

    [Fact]
    public void AWaiterThatFailsKeepsThePackageFromNoOtherWaiterAndFreesItsSlot()
    {
        string path = GamePath.StreamingAssetsAssetBundlePath + "rock.ab";
        AssetBundleWWWLoader queue = AssetBundleWWWLoader.Instance;
        AssetBundleRef? heard = null;
        // This waiter is served first and throws. The exception has to be logged and contained, or
        // the second waiter would never hear and the slot would stay taken.
        queue.LoadWWW(
            "rock.ab",
            path,
            eABLoadPriority.eHigh,
            (_, _, _) => throw new InvalidOperationException("the first waiter broke"),
            isDownload: false
        );
        queue.LoadWWW("rock.ab", path, eABLoadPriority.eHigh, (_, package, _) => heard = package, isDownload: false);

        StepUntil(() => heard is not null);
        Log.Expect("the first waiter broke");
        Assert.Equal(("rock.ab", ""), (heard!.id, AssetBundleCacheManager.ShowLoading()));
        // The queue was called directly, so no cache entry or holder owns the package and the test
        // has to unload it itself.
        heard.TryDeleteSelf();
        AssertNothingIsLeft();
    }

    [Fact]
    public void APackageThatFailsWhileTheVersionTableCannotBeSavedStillFailsEveryLoadAndFreesItsSlot()
    {
        // The file is found before any update list is known; then the table of downloads cannot be written.
        AssetBundleCacheManager.Instance.SearchAssetbundleURL("lamp.ab", out _);
        ManagerRoot.AddManager<UpdateSystem.UpdateManager>("Updates");
        // A directory standing where the version table belongs makes writing that file fail.
        Directory.CreateDirectory(UpdateSystem.UpdateManager.AbsoluteLocalABInfoFile);
        string path = GamePath.StreamingAssetsAssetBundlePath + "lamp.ab";
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]);
        Log.Allow("lamp.ab");
        int failures = 0;
        for (int caller = 0; caller < 2; caller++)
            AssetLoader.LoadAsset<GameObject>(
                null,
                "lamp.ab",
                "",
                true,
                1,
                (_, _, _) => Assert.Fail("It cannot load."),
                onFailed: () => failures++
            );

        // Both callers must still be told, although saving the table throws while the failure is
        // being handled.
        StepUntil(() => failures == 2);
        Log.Expect("forgetting the version of the package lamp.ab that failed to load failed and was skipped");
        AssertNothingIsLeft();
    }

    /// <summary>
    /// A package that does not exist is an error; an asset missing from a package that does load is
    /// only a warning. In both cases onFailed runs instead of the callback.
    /// </summary>
    [Theory]
    [InlineData(
        "nowhere.ab",
        "",
        LogKind.Error,
        "Failed AssetBundleLoadAssetOperation from the AssetBundle nowhere.ab."
    )]
    [InlineData("rock.ab", "pebble", LogKind.Warning, "unable to load asset rock.ab pebble")]
    public void WhatIsMissingIsReportedOnceAndNeverCalledBack(string package, string asset, LogKind kind, string report)
    {
        bool hasFailed = false;
        AssetLoader.LoadAsset<GameObject>(
            null,
            package,
            asset,
            false,
            1,
            (_, _, _) => Assert.Fail("It is not there."),
            onFailed: () => hasFailed = true
        );
        StepUntil(() => hasFailed);
        Assert.Equal(kind, Log.Expect(report).Kind);
        Assert.False(Log.Contains("unable to load asset") || Log.Contains("Failed AssetBundleLoadAssetOperation"));
        // In the second case rock.ab was loaded for the search, so it has to be released again
        // although nobody received anything.
        AssertNothingIsLeft();
    }

    [Fact]
    public void AMainAssetAskedForAsAnotherTypeIsLoadedAgainAsThatOne()
    {
        Texture2D? texture = null;
        AssetLoader.LoadAsset<Texture2D>(null, "flag.ab", "", true, 1, (_, asset, _) => texture = asset);
        StepUntil(() => texture is not null);
        CachedAsset entry = AssetCacheManager.GetCachedAsset("flag.ab")!;
        // The texture becomes the entry's main asset first, so the sprite request below finds an
        // entry whose main asset has the wrong type and must replace it.
        Assert.Same(texture, entry.mainAsset);

        // With the entry at hand and a synchronous load, the answer comes inside the call.
        Sprite? sprite = null;
        AssetLoader.LoadAsset<Sprite>(null, "flag.ab", "", true, 1, (_, asset, _) => sprite = asset);
        Assert.Equal("flag.ab", sprite.OrNull()?.Name);
        Assert.Same(sprite, entry.mainAsset);
        AssertNothingIsLeft();
    }

    [Fact]
    public void ASpriteGoesByItsOwnNameAndOneThatNoIndexKnowsIsNeverLoaded()
    {
        List<string> names = [];
        LoadAssetRefCallback<Sprite> heard = (_, sprite, _) => names.Add(sprite.Name);
        AssetLoader.LoadAssetSpriteAndAltas(null, "flag.ab", "pole", false, false, heard);
        StepUntil(() => names.Count == 1);
        // Both calls are synchronous and answer at once. The general load reports the package's
        // name even for the pole, while the sprite loads report the sprite's own.
        AssetLoader.LoadAsset(null, "flag.ab", "pole", true, 1, heard);
        AssetLoader.LoadAssetSprite(null, "flag.ab", "pole", true, false, heard);
        Assert.Equal(["pole", "flag.ab", "pole"], names);

        // Only an icon name is given here, so without an index entry there is no package to load:
        // an error is logged and the callback stays silent.
        AssetLoader.LoadAssetSpriteFromAtlas(null, "nosuch", true, false, heard);
        Assert.Equal(LogKind.Error, Log.Expect("unable to load icon nosuch").Kind);
        StepFrames(10);
        Assert.Equal(3, names.Count);
        AssertNothingIsLeft();
    }

    [Fact]
    public void ADirectLoadWithoutANameGivesTheFirstAssetOfTheTypeOrNone()
    {
        // A direct load returns its result without a frame being stepped, and the texture keeps
        // its own name instead of the package's.
        Assert.Equal("flag", AssetLoader.LoadAssetFromFile<Texture2D>("flag.ab", "").OrNull()?.Name);
        // A null name is treated like an empty one; the package has no GameObject, so the result
        // is null and not an exception.
        Assert.Null(AssetLoader.LoadAssetFromFile<GameObject>("flag.ab", null));
        Assert.Equal(["flag.ab"], LoadedPackages());
    }

    [Fact]
    public void TheQueueStartsTheMostUrgentPackageFirst()
    {
        AssetBundleWWWLoader.Instance.IsLoadingLevel(false);
        List<string> arrived = [];
        // The second request for rock.ab raises the waiting one from low to high, so both its
        // waiters are served first. The lamp was asked for first but comes last, even after the
        // door that uses it: the queue itself does not fetch dependencies.
        foreach (
            (string name, eABLoadPriority priority) in new[]
            {
                ("lamp.ab", eABLoadPriority.eLow),
                ("door.ab", eABLoadPriority.eMid),
                ("rock.ab", eABLoadPriority.eLow),
                ("rock.ab", eABLoadPriority.eHigh),
            }
        )
            AssetBundleWWWLoader.Instance.LoadWWW(
                name,
                GamePath.StreamingAssetsAssetBundlePath + name,
                priority,
                (key, _, _) => arrived.Add(key),
                false
            );
        StepUntil(() => arrived.Count == 4);
        Assert.Equal(["rock.ab", "rock.ab", "door.ab", "lamp.ab"], arrived);
    }

    [Fact]
    public void AStaticPackageOutlastsItsUsers()
    {
        AssetbundleProperty.MarkAssetBundleStatic("lamp.ab");
        AssetLoader.Preload("door.ab", "");
        // Both packages must be seen first. Waiting for the lamp alone could succeed during
        // loading, before the door had arrived at all.
        StepUntil(() => LoadedPackages().Length == 2);
        StepUntil(() => LoadedPackages() is ["lamp.ab"]);
    }

    [Fact]
    public void ATemplatePoolHoldsItsPackageUntilItHasCulledItself()
    {
        var spawner = new GameObjectSpawner { m_poolname = PreDefinedSpawnPools.Effects };
        List<GameObject> spawned = [];
        spawner.SetCallback((_, instance) => spawned.Add(instance));
        // Two requests go to one spawner, which answers its owner only once, though the instance
        // it delivers counts two spawns.
        spawner.SpawnGameObject("rock.ab", "", null, true, 1, eABLoadPriority.eMid);
        spawner.SpawnGameObject("rock.ab", "", null, true, 1, eABLoadPriority.eMid);
        StepUntil(() => spawned.Count == 1);
        // A hundred steps of one second give culling ample time, yet the package stays because the
        // instance is still out.
        StepFrames(100, 1f);
        Assert.Equal(["rock.ab"], LoadedPackages());

        PooledAsset instance = Assert.Single(spawned).GetComponent<PooledAsset>()!;
        Assert.Equal(2u, instance.SpawnCount);
        // Only now is the pool empty of live instances, so it can cull the instance, then itself,
        // and release the package.
        instance.Despawn();
        StepFrames(100, 1f);
        Assert.False(instance.IsAlive());
        AssertNothingIsLeft();
    }

    [Fact]
    public void AnInstanceReachesItsOwnerThoughTheDownloadNoticeFails()
    {
        var spawner = new GameObjectSpawner { m_poolname = PreDefinedSpawnPools.Effects };
        List<GameObject> spawned = [];
        spawner.SetCallback((_, instance) => spawned.Add(instance));
        // The notice throws on the way to the instance; the error must be logged without stopping
        // the spawn.
        spawner.SetNeedDownloadCallback(_ => throw new InvalidOperationException("the notice broke"));
        spawner.SpawnGameObject("rock.ab", "", null, true, 1, eABLoadPriority.eMid);

        StepUntil(() => spawned.Count == 1);
        Log.Expect("the notice broke");
        spawned[0].GetComponent<PooledAsset>()!.Despawn();
        StepFrames(100, 1f);
        AssertNothingIsLeft();
    }

    [Fact]
    public void AnEntryLetsGoOfItsPackageOnceThoughUnloadedBeforeItsLastRelease()
    {
        AssetBundleRef? package = null;
        // With eSync the callback has run when the call returns, so package can be used on the
        // next line without a step.
        AssetBundleWWWLoader.Instance.LoadWWW(
            "rock.ab",
            GamePath.StreamingAssetsAssetBundlePath + "rock.ab",
            eABLoadPriority.eSync,
            (_, loaded, _) => package = loaded,
            false
        );
        package!.Retain();
        var entry = new CachedAsset("rock.ab", package);
        entry.Retain();
        // Unload gives back the entry's package reference and clears the link, leaving only the
        // test's own. Without the cleared link, the last Release would give it back a second time
        // and take the count to 0.
        entry.Unload(true);
        Assert.Equal((1, null), (package.ReferencedCount, entry.assetBundleRef));
        entry.Release();
        Assert.Equal(1, package.ReferencedCount);

        package.Release();
        Assert.Throws<NullReferenceException>(() => new CachedAsset("rock.ab", null!));
        AssertNothingIsLeft();
    }

    [Fact]
    public void AForgottenHolderLetsGoOnTheMainThread()
    {
        // The dummy ignores what is set on it: unloadFlag stays false, and it has neither a main
        // asset nor a list.
        var entry = new DummyAssetRef("name") { unloadFlag = true };
        Assert.Equal((false, null, null), (entry.unloadFlag, entry.mainAssst, entry.GetAssetList()));
        Forget(entry);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The finalizer has run by now, on another thread, but the count is untouched; the release
        // is handed to the main thread and happens in the next step.
        Assert.Equal(1, entry.ReferencedCount);
        Step();
        Assert.Equal(0, entry.ReferencedCount);

        // Kept out of line so that no reference to the holder lingers in the test's own frame,
        // which could stop the collector from finding it dead.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
        static void Forget(IAssetRef held) => _ = new AssetRefHolder { assetRef = held };
    }

    [Fact]
    public void TheScriptsCorrectionOfADependencyListIsWhatLoads()
    {
        // The rock's own content names no dependency, so lamp.ab can only be loaded because of
        // this list.
        AssetBundleCacheManager.SetDependencies("rock.ab", ["lamp.ab"]);
        bool hasLoaded = false;
        AssetLoader.LoadAsset<GameObject>(null, "rock.ab", "", true, 1, (_, _, _) => hasLoaded = true);
        StepUntil(() => hasLoaded);
        Assert.Equal(["lamp.ab", "rock.ab"], LoadedPackages());
        AssertNothingIsLeft();
    }

    [Fact]
    public void APackageIsRegisteredOnceAndOneThatDidNotLoadIsComplainedOf()
    {
        // A null bundle is reported but still gives a usable object, whose lookups find nothing
        // instead of throwing.
        AssetBundleRef empty = AssetBundleRef.Create("ghost.ab", null);
        Log.Expect("[AssetBundleManager] AssetBundleRef() m_AssetBundle == null ghost.ab");
        Assert.Null(empty.LoadAsset<GameObject>("any"));
        Assert.Empty(empty.GetAllAssetNames());

        AssetBundleCacheManager.AddToLoaded(empty);
        // The second object of the same id is refused with a message, and the one registered first
        // stays in place.
        AssetBundleCacheManager.AddToLoaded(AssetBundleRef.Create("ghost.ab", null));
        Log.Expect("[AssetBundleManager] AssetBundleRef() m_AssetBundle == null ghost.ab");
        Log.Expect("[AssetBundleManager] duplicate asset : ghost.ab");
        Assert.Equal("ghost.ab\n", AssetBundleCacheManager.ShowLoaded());
        Assert.Same(empty, AssetBundleCacheManager.GetAssetBundle("ghost.ab"));

        // Deleting the object also removes it from the register, which would otherwise keep
        // listing a dead package.
        empty.TryDeleteSelf();
        Assert.Equal("", AssetBundleCacheManager.ShowLoaded());
    }

    [Fact]
    public void APinnedTemplatePoolKeepsOneInstanceUntilItIsUnpinned()
    {
        const string Pool = PreDefinedSpawnPools.Effects;
        // The answer is false because no pool exists yet, but the pin is remembered and applied
        // once the spawn creates the pool.
        Assert.False(AssetPoolLoader.SetCache(Pool, "rock.ab", "", true));
        bool hasSpawned = false;
        AssetPoolLoader.SpawnGameObject(null, Pool, "rock.ab", "", true, (_, _) => hasSpawned = true);
        StepUntil(() => hasSpawned);

        SpawnPool pool = AssetPoolLoader.GetSpawnPool(Pool)!;
        PrefabPool rocks = AssetPoolLoader.GetPrefabPoolByName(Pool, "rock.ab")!;
        // Pinned means that culling stops at one instance and the pool does not remove itself when
        // empty. Unpinning puts back the values of the pool's configuration.
        Assert.Equal((1, false), (rocks.cullAbove, rocks.cullSelfWhenEmpty));
        Assert.True(AssetPoolLoader.SetCache(Pool, "rock.ab", "", false));
        Assert.Equal(
            (pool.prefabPoolConfig.cullAbove, pool.prefabPoolConfig.cullSelfWhenEmpty),
            (rocks.cullAbove, rocks.cullSelfWhenEmpty)
        );

        // Preload pins the template again, and ClearAllCache undoes that like an explicit
        // unpinning.
        AssetPoolLoader.Preload(Pool, "rock.ab", "");
        Assert.Equal((1, false), (rocks.cullAbove, rocks.cullSelfWhenEmpty));
        AssetPoolLoader.ClearAllCache();
        Assert.Equal(pool.prefabPoolConfig.cullAbove, rocks.cullAbove);
    }

    [Fact]
    public void TheLoadingScreensLoadersFinishWithoutTheirPackages()
    {
        Log.Allow("Failed AssetBundleLoadAssetOperation from the AssetBundle");
        ShaderLoadRequest shaders = ShaderManager.Instance().LoadShader("shader.ab", 2);
        ExternalBehaviorTreeManager.Init();
        ActionDataSourceLoader.Init();
        // The request is polled again in later frames while the other two finish, so MoveNext has
        // to keep returning false after its end.
        StepUntil(() =>
            !shaders.MoveNext()
            && ExternalBehaviorTreeManager.IsLoadedFinish()
            && ActionDataSourceLoader.IsLoadedFinish()
        );
        // Finished does not mean loaded: the loading screen may go on, but isLoaded stays false
        // and a behaviour tree is answered with null.
        Assert.False(ShaderLoader.isLoaded);
        Assert.Null(ExternalBehaviorTreeManager.GetExternalBehaviorTree("walk"));
        AssertNothingIsLeft();
    }

    /// <summary>
    /// Sorted by name, so that expected lists do not depend on the order in which packages arrived.
    /// </summary>
    private static string[] LoadedPackages() =>
        [.. AssetBundleCacheManager.Instance.AssetBundleCache.Select(package => package.id).Order()];

    private void AssertNothingIsLeft()
    {
        // Reading a package goes on off the main thread, so a busy machine may need more frames than a quiet one.
        StepUntil(() => AssetBundleCacheManager.ShowLoading() == "" && LoadedPackages().Length == 0);
        // Sixty further frames let late work show itself, such as a package loaded again; after
        // them no request may be running and no memory work pending.
        StepFrames(60);
        Assert.Empty(LoadedPackages());
        Assert.Equal(
            (0, 0),
            (AssetBundleCacheManager.Instance.RunningRequestCount, MemoryManagement.Instance.PendingCount)
        );
    }
}
