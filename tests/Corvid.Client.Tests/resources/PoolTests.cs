/*
 * Drives the pools through stepped frames and simulated time, so that waits of a minute or more
 * pass at once. The constructor makes one spawn pool, AddTemplate gives it template pools, and
 * Spawn takes instances out by the remembered template, which works even after a pool has ended.
 * The usual path is to take instances out, park them with Despawn, step time, and compare counts
 * and the cleanuped flag. Further tests cover the pools keyed by a number, the plain object pool
 * and the timers that release assets; small behaviours at the end of the class record what they
 * were told.
 */
using CorvidEngine.Inputs;
using GameCore;
using Pools;
using PoolSystem;

namespace Corvid.Client.Tests;

public class PoolTests : EngineTest
{
    private readonly SpawnPool _pool;
    private readonly Dictionary<PrefabPool, Transform> _templates = [];

    /// <summary>
    /// The pool registers under its object's name without the ending "Pool", so the manager knows
    /// it as "Rock".
    /// </summary>
    public PoolTests() => _pool = new GameObject("RockPool").AddComponent<SpawnPool>();

    [Fact]
    public void InstancesAreNumberedReusedOldestFirstAndLimited()
    {
        PrefabPool rocks = AddTemplate("rock");
        (rocks.limitInstances, rocks.limitAmount) = (true, 2);
        (Transform first, Transform second) = (Spawn(rocks), Spawn(rocks));
        // Numbering starts at 001 and has three digits.
        Assert.Equal("rock(Clone)002", second.Name);
        // With two out and a limit of two, a third spawn gets null rather than an exception.
        Assert.Null(_pool.Spawn(rocks.prefab!));

        // With limitFIFO the instance that has been out longest is taken back and handed out
        // again, so the count stays at 2.
        rocks.limitFIFO = true;
        Assert.Same(first, Spawn(rocks));
        Assert.Equal(2, _pool.Count);
        _pool.Despawn(second);
        // The second Despawn of the same instance only logs a line; it is parked once, as the
        // counts below show.
        _pool.Despawn(second);
        Log.Expect("SpawnPool Rock: rock(Clone)002 has already been despawned");
        Assert.Equal((false, 1, 1), (second.GameObject.ActiveSelf, _pool.Count, rocks.despawned.Count));
    }

    [Fact]
    public void AParkedInstanceDestroyedFromOutsideFailsOneSpawnAndLeavesNoTrace()
    {
        PrefabPool rocks = AddTemplate("rock");
        Transform instance = Spawn(rocks);
        _pool.Despawn(instance);
        EngineObject.DestroyImmediate(instance.GameObject);
        // The spawn meets the dead entry, throws, and drops it from the count, so the total falls
        // to 0.
        Assert.Throws<InvalidOperationException>(() => Spawn(rocks));
        Assert.Equal(0, rocks.totalCount);
    }

    [Fact]
    public void ClearingIsSpreadOverFramesAndEndsByRemovingThePool()
    {
        PrefabPool rocks = AddTemplate("rock");
        // ToList brings all five out before the first is parked. Parked one by one, the same
        // instance would be handed out each time and the pool would hold just one.
        Enumerable.Range(0, 5).Select(_ => Spawn(rocks)).ToList().ForEach(_pool.Despawn);
        // The call itself removes one more than its argument: 5 - 3 leaves 2, and the following
        // frames take the rest.
        rocks.ClearDespawned(2);
        Assert.Equal(2, rocks.totalCount);
        StepFrames(3);
        Assert.True(rocks.cleanuped);
        Assert.Empty(_pool.PrefabPools);
    }

    [Fact]
    public void APooledInstanceCountsItsLivesAndOneDestroyedWhileOutLeavesItsPool()
    {
        PrefabPool rocks = AddTemplate("rock");
        Transform instance = Spawn(rocks);
        PooledAsset pooled = PooledAsset.Create<PooledAsset>(_pool, instance);
        for (int cycle = 0; cycle < 3; cycle++)
        {
            pooled.Despawn();
            // The repeated Despawn must change nothing, so one instance stays parked, not two.
            pooled.Despawn();
            Assert.Equal((false, 0, 1), (pooled.IsSpawned, _pool.Count, rocks.despawned.Count));
            // The instance keeps its component, and Create hands back that same one with its count
            // of lives raised.
            Assert.Same(pooled, PooledAsset.Create<PooledAsset>(_pool, Spawn(rocks)));
        }
        // One life from the first Create and one from each of the three cycles make 4.
        Assert.Equal((4u, true, 1), (pooled.SpawnCount, pooled.IsSpawned, _pool.Count));

        EngineObject.DestroyImmediate(instance.GameObject);
        Assert.Equal((0, 0), (rocks.totalCount, _pool.Count));

        // Once the game quits, nothing goes back into the pools and nothing is reported.
        PooledAsset last = PooledAsset.Create<PooledAsset>(_pool, Spawn(rocks));
        PooledAssetBase.IsApplicationQuited = true;
        last.Despawn();
        EngineObject.DestroyImmediate(last.GameObject);
        // The instance is destroyed, yet it still counts as out, because the Despawn and the
        // destruction were both ignored.
        Assert.Equal((true, 1, 1), (last.IsSpawned, _pool.Count, rocks.spawned.Count));
    }

    [Fact]
    public void PlatesHideByScaleAndPiecesTellABehaviourGivenAfterBinding()
    {
        Transform template = GameObject.CreateTemplate("plate").Transform;
        _pool.CreatePrefabPool(new HUDPrefabPool(template) { prefabPoolName = "plate", preloadAmount = 0 });
        HUDPooledAsset plate = PooledAsset.Create<HUDPooledAsset>(_pool, _pool.Spawn(template)!);
        plate.Despawn();
        // A parked plate stays active and is shrunk to zero, unlike a plain instance, which is
        // switched off. Code that tests ActiveSelf therefore cannot tell whether a plate is out.
        Assert.Equal((true, Vector3.Zero), (plate.GameObject.ActiveSelf, plate.Transform.LocalScale));
        Assert.Same(plate, PooledAsset.Create<HUDPooledAsset>(_pool, _pool.Spawn(template)!));
        Assert.Equal((true, Vector3.One), (plate.GameObject.ActiveSelf, plate.Transform.LocalScale));

        PrefabPool pieces = AddTemplate("piece");
        AttachmentPooledAsset piece = PooledAsset.Create<AttachmentPooledAsset>(_pool, Spawn(pieces));
        // The behaviour is added after Create has bound the instance, and must still be told of
        // the Despawn.
        Told told = piece.GameObject.AddComponent<Told>();
        piece.Despawn();
        Assert.Equal((1, 1), (told.Despawns, pieces.despawned.Count));

        // With its spawn pool gone, an instance that is out has nowhere to go back to.
        PooledAsset.Create<AttachmentPooledAsset>(_pool, Spawn(pieces));
        EngineObject.DestroyImmediate(_pool);
        piece.Despawn();
        Step();
        // The behaviour is told a second time, and the instance is destroyed instead of parked.
        Assert.Equal((2, false), (told.Despawns, piece.IsAlive()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADefaultPoolCullsItsParkedInstancesAPassAtATimeAndThenLeaves(bool destroyAtOnce)
    {
        Action<GameObject> destroy = InstanceHandler.DestroyDelegates;
        if (destroyAtOnce)
            InstanceHandler.DestroyDelegates = EngineObject.DestroyImmediate;
        // The delegate is static; the using puts the old one back even if an assertion fails.
        using var restore = new Restore(() => InstanceHandler.DestroyDelegates = destroy);
        PrefabPool rocks = AddTemplate("rock");
        // With three parked and two removed a pass, the first pass leaves 1 and the second ends
        // the pool.
        rocks.cullMaxPerPass = 2;
        Enumerable.Range(0, 3).Select(_ => Spawn(rocks)).ToList().ForEach(_pool.Despawn);
        StepUntil(() => rocks.totalCount < 3, 31f);
        Assert.Equal((1, false), (rocks.totalCount, rocks.cleanuped));
        StepUntil(() => rocks.cleanuped, 31f);
        Assert.Empty(_pool.PrefabPools);
        // An ended pool lets go of its spawn pool and template, so the spawn below has to use the
        // remembered template, which no longer belongs to any pool.
        Assert.Equal((null, null, null), (rocks.spawnPool, rocks.prefab, rocks.prefabGO));
        Assert.Equal("prefab rock is not in any pool", Assert.Throws<ArgumentException>(() => Spawn(rocks)).Message);
    }

    [Fact]
    public void AnInactiveSpawnPoolStillCullsAndClears()
    {
        _pool.GameObject.SetActive(false);
        PrefabPool rocks = AddTemplate("rock");
        Enumerable.Range(0, 3).Select(_ => Spawn(rocks)).ToList().ForEach(_pool.Despawn);
        // Parking starts the culling even though the spawn pool's object was already inactive.
        Assert.True(rocks.cullingActive);
        StepUntil(() => rocks.cleanuped, 91f);
        Assert.Empty(_pool.PrefabPools);

        PrefabPool gems = AddTemplate("gem");
        Enumerable.Range(0, 4).Select(_ => Spawn(gems)).ToList().ForEach(_pool.Despawn);
        // Two of the four go at once, one more than the argument, and the other two over the next
        // frames.
        gems.ClearDespawned(1);
        Assert.Equal(2, gems.totalCount);
        StepFrames(3);
        Assert.True(gems.cleanuped);
    }

    [Fact]
    public void ASpawnPoolSwitchedOffWhileItsTemplatePoolsCullOrClearLetsThemFinish()
    {
        PrefabPool rocks = AddTemplate("rock");
        Enumerable.Range(0, 3).Select(_ => Spawn(rocks)).ToList().ForEach(_pool.Despawn);
        PrefabPool gems = AddTemplate("gem");
        Enumerable.Range(0, 4).Select(_ => Spawn(gems)).ToList().ForEach(_pool.Despawn);
        gems.ClearDespawned(0);
        // An argument of 0 removes a single instance at once, so 3 of 4 remain and the clearing is
        // still under way when the object is switched off.
        Assert.Equal((true, true, 3), (rocks.cullingActive, gems.cullingActive, gems.totalCount));

        _pool.GameObject.SetActive(false);
        Assert.Equal((true, true), (rocks.cullingActive, gems.cullingActive));
        StepFrames(4);
        // The clearing works by frames and is done after four; the culling of the other pool waits
        // on time and ends later.
        Assert.True(gems.cleanuped);
        StepUntil(() => rocks.cleanuped, 91f);
        Assert.Empty(_pool.PrefabPools);
    }

    [Fact]
    public void APoolGivenItsTemplateLaterIsFoundByItAndEndsWithItsSpawnPoolHoldingNothing()
    {
        GameObject template = GameObject.CreateTemplate("gem");
        var gems = new NOOPPrefabPool { prefabPoolName = "gem", prefab = template.Transform };
        Assert.Null(gems.prefabGO);
        // Made without a template in its constructor, the pool has no prefabGO yet, so this call
        // has to come before the pool is added and looked up.
        gems.inspectorInstanceConstructor();
        _pool.CreatePrefabPool(gems);
        Assert.Same(gems, _pool.GetPrefabPool(template.Transform));

        Transform parked = _pool.Spawn(template.Transform)!;
        Transform held = _pool.Spawn(template.Transform)!;
        _pool.Despawn(parked);
        EngineObject.DestroyImmediate(_pool.GameObject);
        Step();
        // Destroying the spawn pool's object takes the instance that is out with it, not just the
        // parked one.
        Assert.Equal((false, false, 0), (parked.IsAlive(), held.IsAlive(), gems.totalCount));
        Assert.Equal((true, null, null, null), (gems.cleanuped, gems.spawnPool, gems.prefab, gems.prefabGO));
        // Ending a pool twice is harmless: the second call only logs.
        gems.SelfDestruct();
        Log.Expect("prefabPool gem already cleanup");
    }

    [Fact]
    public void ATimedPreloadMakesOneInstanceAFrameAfterItsDelay()
    {
        var slow = new PrefabPool(GameObject.CreateTemplate("slow").Transform)
        {
            prefabPoolName = "slow",
            preloadAmount = 5,
            preloadTime = true,
            preloadFrames = 2,
            preloadDelay = 1f,
        };
        _pool.CreatePrefabPool(slow);
        Assert.Equal(0, slow.totalCount);
        Step(0.5f);
        // Half of the one-second delay has passed, so nothing may have been made.
        Assert.Equal(0, slow.totalCount);
        Step(0.5f);
        List<int> counts = [];
        for (int frame = 0; frame < 6; frame++)
        {
            Step();
            counts.Add(slow.totalCount);
        }
        // The first count is already 2, as the first instance came in the step that completed the
        // delay. One more follows each frame up to the amount of 5.
        Assert.Equal([2, 3, 4, 5, 5, 5], counts);
    }

    // Four to make in two groups of two. Spawns from outside bring the count to the amount after the first; the
    // preload ends only after its group, once the count has passed the amount.
    [Fact]
    public void ATimedPreloadLooksAtTheCountOnlyAfterEachGroup()
    {
        var slow = new PrefabPool(GameObject.CreateTemplate("slow").Transform)
        {
            prefabPoolName = "slow",
            preloadAmount = 4,
            preloadTime = true,
            preloadFrames = 2,
        };
        _pool.CreatePrefabPool(slow);
        StepUntil(() => slow.totalCount == 1);
        // The first of these spawns takes the one instance already made and the other three make
        // new ones, so the total is 1 + 3 = 4.
        for (int spawn = 0; spawn < 4; spawn++)
            _pool.Spawn(slow.prefab!);
        Assert.Equal(4, slow.totalCount);
        StepFrames(5);
        // The first group still makes its second instance, 4 + 1 = 5. The count is then past the
        // amount, and the second group is not begun.
        Assert.Equal(5, slow.totalCount);
    }

    [Fact]
    public void TheReleaseOfOldPoolsTakesTheLongestUnused()
    {
        PrefabPool[] pools = [AddTemplate("a"), AddTemplate("b")];
        // The pools are used in the reverse of the order they were added, so b is the older by
        // use. A choice by order of creation would clear a and fail the test.
        foreach (PrefabPool pool in pools.Reverse())
        {
            Step();
            _pool.Despawn(Spawn(pool));
        }
        PoolManager.SearchOldPrefabPoolAndClear(1);
        Assert.Equal([false, true], pools.Select(pool => pool.cleanuped));
    }

    // A pinned spawn pool with the oldest stamp, a template pool never stamped, and three stamped one frame apart.
    [Fact]
    public void TheReleaseOfOldPoolsWalksTheStampedOnesOldestFirstAndSparesPinnedSpawnPools()
    {
        SpawnPool kept = new GameObject("KeptPool").AddComponent<SpawnPool>();
        kept.dontGC = true;
        Transform keptTemplate = GameObject.CreateTemplate("kept").Transform;
        // The pool could end itself when emptied, so the pin on its spawn pool is what keeps it in
        // this test.
        var keptRocks = new PrefabPool(keptTemplate) { prefabPoolName = "kept", cullSelfWhenEmpty = true };
        kept.CreatePrefabPool(keptRocks);
        PrefabPool never = AddTemplate("never");
        // Time must move on before the first stamp, because a lastSpawnTime of 0 is what an unused
        // pool shows.
        Step();
        kept.Despawn(kept.Spawn(keptTemplate)!);
        PrefabPool[] pools = [AddTemplate("a"), AddTemplate("b"), AddTemplate("c")];
        foreach (PrefabPool pool in pools)
        {
            Step();
            _pool.Despawn(Spawn(pool));
        }
        Assert.Equal(0f, never.lastSpawnTime);

        List<string> treated = [];
        // Two calls for one pool take a and then b. The call for five finds just c left, and still
        // touches neither the unused pool nor the pinned one.
        foreach (int count in (int[])[1, 1, 5])
        {
            PoolManager.SearchOldPrefabPoolAndClear(count);
            treated.Add(string.Join(' ', pools.Where(pool => pool.cleanuped).Select(pool => pool.prefabPoolName)));
        }
        Assert.Equal(["a", "a b", "a b c"], treated);
        Assert.Equal((false, false), (never.cleanuped, keptRocks.cleanuped));
    }

    // Only the named spawn pool is emptied to the last parked instance; the other keeps down to its own floor.
    [Fact]
    public void AForcedClearingEmptiesOnlyTheNamedSpawnPoolsToTheEnd()
    {
        SpawnPool other = new GameObject("OtherPool").AddComponent<SpawnPool>();
        Transform otherTemplate = GameObject.CreateTemplate("other").Transform;
        var others = new PrefabPool(otherTemplate)
        {
            prefabPoolName = "other",
            cullAbove = 1,
            cullSelfWhenEmpty = true,
        };
        other.CreatePrefabPool(others);
        PrefabPool rocks = AddTemplate("rock");
        // The floor of 2 must hold while the spawn pool is not named and be ignored once it is.
        rocks.cullAbove = 2;
        List<Transform> rockInstances = [.. Enumerable.Range(0, 3).Select(_ => Spawn(rocks))];
        List<Transform> otherInstances = [.. Enumerable.Range(0, 3).Select(_ => other.Spawn(otherTemplate)!)];
        rockInstances.ForEach(_pool.Despawn);
        otherInstances.ForEach(other.Despawn);

        // With no names given, both pools keep their floors and neither ends, although cullSelf is
        // true.
        PoolManager.FroceClearDespawned(-1, cullSelf: true, []);
        Assert.Equal((false, false), (rocks.cleanuped, others.cleanuped));
        // Now the rocks go down to nothing and their pool ends, while the other stays at its floor
        // of 1.
        PoolManager.FroceClearDespawned(-1, cullSelf: true, ["Rock"]);
        Assert.Equal((true, false, 1), (rocks.cleanuped, others.cleanuped, others.totalCount));
        Assert.Empty(_pool.PrefabPools);
    }

    [Fact]
    public void ThePoolInfoListsEachTemplatePoolWithItsInstancesOutOrParked()
    {
        PrefabPool rocks = AddTemplate("rock");
        PrefabPool moss = AddTemplate("moss");
        (Transform first, Transform second) = (Spawn(rocks), Spawn(rocks));
        _pool.Despawn(Spawn(moss));
        _pool.Despawn(first);
        SpawnPoolInfo info = _pool.GameObject.AddComponent<SpawnPoolInfo>();

        Assert.Equal(
            (1, "rock\nmoss", "rock:\n  rock(Clone)002\nmoss:", "rock:\n  rock(Clone)001\nmoss:\n  moss(Clone)001"),
            (
                SpawnPoolInfo.EditorGetStats(info).Created,
                SpawnPoolInfo.EditorGetPrefab(info),
                SpawnPoolInfo.EditorGetActive(info),
                SpawnPoolInfo.EditorGetInActive(info)
            )
        );
        Assert.Equal("rock(Clone)002", second.Name);
    }

    [Fact]
    public void ARefusedNamesakeDoesNotUnregisterTheFirstPool()
    {
        // The second pool is refused as it is added. Its destruction must not remove the name,
        // which belongs to the first.
        EngineObject.DestroyImmediate(new GameObject("RockPool").AddComponent<SpawnPool>());
        Log.Expect("A pool with the name 'Rock' already exists");
        Assert.Same(_pool, PoolManager.GetSpawnPool("Rock"));
    }

    [Fact]
    public void ATransformPoolReusesOldestFirstAndCullsItsSurplusSlowly()
    {
        TransformIntKeyPool pool = new GameObject().AddComponent<TransformIntKeyPool>();
        List<Pooled> made =
        [
            .. Enumerable.Range(0, 13).Select(_ => pool.Spawn(7, _ => new GameObject().AddComponent<Pooled>())!),
        ];
        // Thirteen are parked and the spawn below takes the first of them back, which leaves
        // twelve for the culling.
        made.ForEach(pool.Despawn);
        Assert.Same(made[0], pool.Spawn<Pooled>(7, null));
        Assert.Equal("recycled respawned", made[0].History.Trim());

        Step(30f);
        // A pass every 30 seconds removes two, so 12 becomes 10 and then 8. Eight is the floor,
        // and the remaining passes change nothing.
        Assert.Equal(10, pool.TransformCount());
        StepFrames(3, 30f);
        Assert.Equal(8, pool.TransformCount());
    }

    [Fact]
    public void AnInactivePoolStillCullsAndEndsItsDelayedReleases()
    {
        TransformIntKeyPool pool = new GameObject("Parked").AddComponent<TransformIntKeyPool>();
        pool.GameObject.SetActive(false);
        List<Pooled> made =
        [
            .. Enumerable.Range(0, 11).Select(_ => pool.Spawn(7, _ => new GameObject().AddComponent<Pooled>())!),
        ];
        made[..10].ForEach(pool.Despawn);
        pool.Despawn(made[10], 5f);
        // The delayed instance is not counted until its five seconds are over.
        Assert.Equal(10, pool.TransformCount());

        Step(5f);
        Assert.Equal((11, "recycled"), (pool.TransformCount(), made[10].History.Trim()));
        Step(25f);
        // The 30 seconds run from the first parking, 5 + 25, and not from the delayed one. Two of
        // eleven go, the oldest first, and the next pass removes just one to stop at 8.
        Assert.Equal(9, pool.TransformCount());
        Assert.False(made[0].IsAlive());
        StepFrames(3, 30f);
        Assert.Equal(8, pool.TransformCount());
    }

    [Fact]
    public void APoolSwitchedOffWhileItCullsOrWaitsToReleaseFinishesAndStopsWhenDestroyed()
    {
        TransformIntKeyPool pool = new GameObject("Parking").AddComponent<TransformIntKeyPool>();
        List<Pooled> made =
        [
            .. Enumerable.Range(0, 11).Select(_ => pool.Spawn(7, _ => new GameObject().AddComponent<Pooled>())!),
        ];
        made[..10].ForEach(pool.Despawn);
        pool.Despawn(made[10], 5f);

        // Here the culling and the delayed release are already waiting when the object is switched
        // off, and both must keep to their times.
        pool.GameObject.SetActive(false);
        Step(5f);
        Assert.Equal((11, "recycled"), (pool.TransformCount(), made[10].History.Trim()));
        Step(25f);
        Assert.Equal(9, pool.TransformCount());

        Pooled waiting = pool.Spawn(8, _ => new GameObject().AddComponent<Pooled>())!;
        pool.Despawn(waiting, 5f);
        EngineObject.DestroyImmediate(pool);
        Step(30f);
        // With the pool component destroyed, the waiting release does not happen: OnRecycle is not
        // called and the count stays at 9.
        Assert.Equal((9, ""), (pool.TransformCount(), waiting.History));
    }

    [Fact]
    public void EmptyListsThatAllowItGoOnceAPoolHasTooMany()
    {
        CountedPool pool = new GameObject().AddComponent<CountedPool>();
        pool.removePoolAbove = 2;
        foreach (int key in new[] { 1, 2, 3 })
        {
            // A list follows the setting in force when it was made, so it is set before the spawn.
            // The list for key 2 may not be removed later.
            pool.deleteSelfWhenEmpty = key != 2;
            pool.Despawn(pool.Spawn(key, _ => new GameObject().AddComponent<Pooled>())!);
        }
        Assert.Equal((3, true), (pool.ListCount, pool.cullingActive));

        // These spawns empty the lists of keys 1 and 2. Only the first may go, which brings three
        // lists down to the limit of two, and the culling then stops.
        pool.Spawn<Pooled>(1, null);
        pool.Spawn<Pooled>(2, null);
        Step(1f);
        Assert.Equal(2, pool.ListCount);
        Step(1f);
        Assert.False(pool.cullingActive);
    }

    [Fact]
    public void AnObjectPoolKeepsOneMoreThanItsLimitAndNeverTheSameElementTwice()
    {
        var pool = new ObjectPool<List<int>>(null, list => list.Clear(), 2);
        List<List<int>> lists = [.. Enumerable.Range(0, 5).Select(_ => pool.Get())];
        pool.Recycle(lists[0]);
        // The first list comes back a second time and is refused with a log line. The next two are
        // kept, making 3, and the last two are dropped, so countAll falls from 5 to 3.
        lists.ForEach(pool.Recycle);
        Log.Expect("already released to pool");
        Assert.Equal((3, 3), (pool.countInactive, pool.countAll));
    }

    [Fact]
    public void ReleasesAreThrottledAndAnUnloadRunsAlsoBeforeThereIsAnExecutor()
    {
        ReleaseAssetController.ReleaseAssetRequest early = ReleaseAssetController.UnloadUnusedAssets();
        // With no executor yet, the request is moved on by hand; MoveNext returns true while the
        // unload still runs.
        Assert.True(early.MoveNext());
        StepUntil(() => !early.MoveNext());
        new GameObject().AddComponent<ReleaseManagerFace>().isOnReleaseByNotInput = false;
        // A closed window after these 20 seconds is too early to start a release, so the flag
        // stays true. After 60 more it starts one and the flag turns false.
        StepFrames(2, 10f);
        MsgDispatcher.SendMessage(GlobalEventType.EVT_UI_WINDOW_DESTROY);
        Assert.True(ReleaseAssetController.s_IsUnloadUnusedAssetsFinish);

        Step(60f);
        MsgDispatcher.SendMessage(GlobalEventType.EVT_UI_WINDOW_DESTROY);
        Assert.False(ReleaseAssetController.s_IsUnloadUnusedAssetsFinish);
        StepUntil(() => ReleaseAssetController.s_IsUnloadUnusedAssetsFinish);
    }

    [Fact]
    public void IdlenessReleasesAfterAMinuteAndAKeyEveryHalfMinuteLeavesItToThePeriod()
    {
        var face = new GameObject().AddComponent<ReleaseManagerFace>();
        (face.isOnReleaseByCloseWindow, face.isOnReleasePoolAsset) = (false, false);
        // With the toast log on, each release writes a line, and Releases counts those.
        ReleaseAssetController.supportToastLog = true;
        try
        {
            Step();
            Step(61f);
            Assert.Equal(1, Releases());

            // Each press restarts the idle timer. The period's timer restarted when the idle one fired, and then
            // counted that frame's 61 seconds, as it is updated after it: 61 + 9 × 29 is the first sum above 300.
            for (int press = 1; press <= 9; press++)
            {
                Step(29f);
                InputFeed.SetKey(Key.Space, true);
                Step();
                InputFeed.SetKey(Key.Space, false);
                // After eight presses the period's timer stands at about 61 + 8 × 29 = 293
                // seconds, still short of 300. The press number is in the tuple so that a failure
                // shows where it happened.
                Assert.Equal((press, press < 9 ? 1 : 2), (press, Releases()));
            }
        }
        finally
        {
            ReleaseAssetController.supportToastLog = false;
        }

        int Releases() => Log.Entries.Count(entry => entry.Text.Contains("GC与释放无效的资源"));
    }

    [Fact]
    public void TheRespawnedInstanceHasItsNodeResetAndADestroyedOneIsBuiltAnew()
    {
        TransformIntKeyPool pool = new GameObject().AddComponent<TransformIntKeyPool>();
        Pooled first = pool.Spawn(3, _ => new GameObject().AddComponent<Pooled>())!;
        Pooled second = pool.Spawn(3, _ => new GameObject().AddComponent<Pooled>())!;
        first.Transform.Position = new Vector3(4f, 5f, 6f);
        first.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        pool.Despawn(first);
        pool.Despawn(second);
        Assert.False(first.GameObject.ActiveSelf);

        // A null builder will do here because a parked instance is waiting under the key.
        Assert.Same(first, pool.Spawn<Pooled>(3, null));
        Assert.Equal(
            (Vector3.Zero, Vector3.One, true),
            (first.Transform.Position, first.Transform.LocalScale, first.GameObject.ActiveSelf)
        );

        // Destroyed while parked, the instance leaves a dead entry. The next spawn logs it, drops
        // it and calls the builder with the key, so nothing is left parked.
        EngineObject.DestroyImmediate(second.GameObject);
        Pooled rebuilt = pool.Spawn(3, key => new GameObject($"built {key}").AddComponent<Pooled>())!;
        Log.Expect("TransformPoolBase:GetPooledTransform 3 pooledTransform is already deleted");
        Assert.Equal(("built 3", 3, 0), (rebuilt.Name, rebuilt.poolID, pool.TransformCount()));
    }

    [Fact]
    public void EachPeriodWithoutAClosedWindowClearsTheOldestTemplatePoolWithAToast()
    {
        PrefabPool[] pools = [AddTemplate("a"), AddTemplate("b")];
        foreach (PrefabPool pool in pools.Reverse())
        {
            Step();
            _pool.Despawn(Spawn(pool));
        }
        var face = new GameObject().AddComponent<ReleaseManagerFace>();
        (face.isOnReleaseByNotInput, face.isOnReleaseByTime) = (false, false);
        ReleaseAssetController.supportToastLog = true;
        try
        {
            Step();
            Step(30f);
            MsgDispatcher.SendMessage(GlobalEventType.EVT_UI_WINDOW_DESTROY);
            Step(40f);
            // 70 seconds have passed in all but only 40 since the window closed, as the message
            // restarted the period. With 21 more it is over, and the pool unused the longest, b,
            // is cleared.
            Assert.Equal([false, false], pools.Select(pool => pool.cleanuped));
            Step(21f);
            Assert.Equal([false, true], pools.Select(pool => pool.cleanuped));
            Assert.True(Log.Contains("清理久未使用的模板池:1"));
            // Clearing a template pool in this way does not leave an unload of assets running.
            Assert.True(ReleaseAssetController.s_IsUnloadUnusedAssetsFinish);
        }
        finally
        {
            ReleaseAssetController.supportToastLog = false;
        }
    }

    private PrefabPool AddTemplate(string name)
    {
        var added = new PrefabPool(GameObject.CreateTemplate(name).Transform) { prefabPoolName = name };
        // The template is noted before the pool can end, as an ended pool's prefab is null.
        _templates[added] = added.prefab!;
        _pool.SetupPrefabPool(added);
        _pool.CreatePrefabPool(added);
        return added;
    }

    // By the template it was made with, which an ended pool no longer holds.
    private Transform Spawn(PrefabPool from) => _pool.Spawn(_templates[from])!;

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private sealed class Told : ActorSystem.AttachmentBehavior
    {
        public int Despawns { get; private set; }

        public override void OnDespawn()
        {
            base.OnDespawn();
            Despawns++;
        }
    }

    private sealed class CountedPool : TransformPool<int>
    {
        /// <summary>
        /// Counts the lists, one for each key, including empty ones; TransformCount counts the
        /// parked instances in them.
        /// </summary>
        public int ListCount => freeTransform.Count;
    }

    private sealed class Pooled : Behaviour, IPoolableBehaviour<int>
    {
        /// <summary>
        /// Each call adds a word with a space before it, so the order of calls can be read and the
        /// tests trim the start.
        /// </summary>
        public string History { get; private set; } = "";
        public int poolGroup { get; set; }
        public int poolID { get; set; }

        public void OnRecycle() => History += " recycled";

        public void OnRespawn() => History += " respawned";

        public void DeleteSelf() => Destroy(GameObject);

        public void DeleteSelf(float delay) => Destroy(GameObject, delay);
    }
}
