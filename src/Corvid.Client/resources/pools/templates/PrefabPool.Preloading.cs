/*
 * Fills a template pool with parked instances when SpawnPool.CreatePrefabPool adds it, which must
 * set spawnPool first. The settings are corrected, then the instances are made at once or by a
 * routine over later frames.
 */
using System.Collections;

namespace PoolSystem;

public partial class PrefabPool
{
    /// <summary>How many instances are made when the pool joins its spawn pool.</summary>
    public int preloadAmount = 1;

    /// <summary>Makes them one in each frame, after <see cref="preloadDelay"/> seconds.</summary>
    public bool preloadTime;

    public int preloadFrames = 2;
    public float preloadDelay;

    public bool preloaded { get; private set; }

    public void PreloadInstances()
    {
        string who = $"SpawnPool {Owner.poolName} ({prefab.OrNull()?.Name}): ";
        if (preloaded)
        {
            EngineLog.Info(
                who
                    + "Already preloaded! You cannot preload twice. If you are running this through code, make sure it isn't also defined in the Inspector."
            );
            return;
        }

        // Set before the template is checked, so a preload that fails for lack of one counts as
        // done too.
        preloaded = true;
        if (!prefab.IsAlive())
        {
            EngineLog.Error(who + "Prefab cannot be null.");
            return;
        }

        // Must come before the making, since it can lower preloadAmount: a limit of 5 turns 8 into
        // 5.
        CorrectPreloadSettings(who);
        if (preloadTime)
            SpawnPool.RunRoutine(PreloadOverTime());
        while (!preloadTime && totalCount < preloadAmount)
            PreloadOne();
        CaculateLastOperation();
    }

    private void CorrectPreloadSettings(string who)
    {
        if (limitInstances && limitAmount < preloadAmount)
        {
            EngineLog.Warning(
                who
                    + "You turned ON 'Limit Instances' and entered a 'Limit Amount' greater than the 'Preload Amount'! Setting preload amount to limit amount."
            );
            preloadAmount = limitAmount;
        }
        // Only warns; the settings stay as they are.
        if (!cullSelfWhenEmpty && cullDespawned && cullAbove < preloadAmount)
            EngineLog.Warning(
                who
                    + "You turned ON Culling and entered a 'Cull Above' threshold greater than the 'Preload Amount'! This will cause the culling feature to trigger immediatly, which is wrong conceptually. Only use culling for extreme situations. See the docs."
            );
        if (preloadTime && preloadAmount < preloadFrames)
        {
            EngineLog.Warning(
                who
                    + "Preloading over-time is on but the frame duration is greater than the number of instances to preload. The minimum spawned per frame is 1, so the maximum time is the same as the number of instances. Changing the preloadFrames value..."
            );
            preloadFrames = preloadAmount;
        }
    }

    // The instances to make are split into preloadFrames groups, the last with the remainder; each instance takes a
    // frame, so the frames are as many as the instances. Fewer than one group is taken for one.
    private IEnumerator PreloadOverTime()
    {
        yield return Wait.Seconds(preloadDelay);
        // Counted after the delay, so instances made meanwhile are deducted. With preloadAmount 10
        // and 3 present, 7 remain; 3 groups then take 2, 2 and 3.
        int toMake = preloadAmount - totalCount;
        if (toMake < 1)
            yield break;

        int groups = Math.Max(1, preloadFrames);
        int perGroup = toMake / groups;
        for (int group = 0; group < groups; group++)
        {
            int count = group == groups - 1 ? perGroup + toMake % groups : perGroup;
            for (int made = 0; made < count; made++)
            {
                // The pool can end between two frames, and StopCulling does not reach this
                // routine, so it has to notice by itself.
                if (cleanuped)
                    yield break;

                PreloadOne();
                yield return null;
            }
            // Spawns in between raise totalCount as well; this is checked only after a whole
            // group.
            if (totalCount > preloadAmount)
                yield break;
        }
    }

    /// <summary>
    /// Parks through the template pool directly, because the spawn pool lists only what its own
    /// Spawn handed out.
    /// </summary>
    private void PreloadOne()
    {
        if (SpawnNew() is { } instance)
            DespawnInstance(instance);
    }
}
