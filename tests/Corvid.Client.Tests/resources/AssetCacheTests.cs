/*
 * Traces reference counts and eviction in the asset cache, with time moved on by hand through
 * Step. An entry starts with one reference, the cache's own, and counts as idle while that is the
 * only one. The group keeps its entries in order of use, so Names shows both what is left and what
 * would leave next.
 */
using PoolSystem;

namespace Corvid.Client.Tests;

public class AssetCacheTests : EngineTest
{
    private readonly AssetCacheManager _cache = new GameObject("#Loaders").AddComponent<AssetCacheManager>();

    private CachedAssetGroupDynamic Group => _cache.m_CachedAssetGroupDynamic;

    [Fact]
    public void IdleEntriesLeaveOneATickLeastRecentlyUsedFirstAndNeverInTheFrameAfterAnAddition()
    {
        CachedAsset[] idle = [.. new[] { "a", "b", "c" }.Select(name => Group.AddAsset(new CachedAsset(name)))];
        CachedAsset held = Group.AddAsset(new CachedAsset("held"));
        held.Retain();
        Step(1f);
        Assert.Equal(4, Group.AssetCount());

        // The lookup makes a the most recently used, leaving the order b, c, held, a. The next
        // tick takes b; the two after it take c and then a, since held is in use and passed over.
        Assert.Same(idle[0], AssetCacheManager.GetCachedAsset("a"));
        Step(1f);
        Assert.Equal(["c", "held", "a"], Names());
        Assert.Equal(0, idle[1].ReferencedCount);
        StepFrames(2, 1f);
        Assert.Equal(["held"], Names());

        held.Release();
        Step(1f);
        Assert.Empty(Names());
    }

    [Fact]
    public void AStaticNameHoldsItsEntryFromItsNextLookupUntilItIsUnmarkedOrClearedWithTheStatics()
    {
        // The mark is remembered by name before any entry exists. The lookup applies it to the
        // entry and adds a reference, 1 + 1 = 2.
        AssetCacheManager.MarkStatic("a", true);
        CachedAsset entry = Group.AddAsset(new CachedAsset("a"));
        Assert.False(entry.isStatic);
        AssetCacheManager.GetCachedAsset("a");
        Assert.Equal((true, 2), (entry.isStatic, entry.ReferencedCount));
        AssetCacheManager.Clear(withStatic: false, clearAll: false);
        Assert.Equal(["a"], Names());

        AssetCacheManager.MarkStatic("a", false);
        Assert.Equal((false, 1), (entry.isStatic, entry.ReferencedCount));
        AssetCacheManager.MarkStatic("a", true);
        AssetCacheManager.GetCachedAsset("a");
        AssetCacheManager.Clear(withStatic: true, clearAll: true);
        Assert.Equal((false, 0), (entry.isStatic, entry.ReferencedCount));
        Assert.Empty(Names());
    }

    [Fact]
    public void TheFrameAfterAnAdditionAddsNoTimeTowardsTheNextTick()
    {
        CachedAsset entry = Group.AddAsset(new CachedAsset("a"));
        // Were this 0.08 counted, the time would reach 0.14 after the second step and the entry
        // would be gone, since 0.12 is enough at the end.
        Step(0.08f);
        Step(0.06f);
        Assert.Equal(1, entry.ReferencedCount);
        Step(0.06f);
        Assert.Equal(0, entry.ReferencedCount);
    }

    [Fact]
    public void ClearingEverythingDropsAHeldEntryWhichGoesWithItsLastHolder()
    {
        CachedAsset held = Group.AddAsset(new CachedAsset("held"));
        CachedAsset idle = Group.AddAsset(new CachedAsset("idle"));
        held.Retain();

        AssetCacheManager.Clear(withStatic: false, clearAll: false);
        Assert.Equal(["held"], Names());
        Assert.Equal(0, idle.ReferencedCount);

        // The cache gives up its own reference, 2 - 1 = 1, and forgets the entry; the holder's
        // Release then brings it to 0.
        AssetCacheManager.Clear(withStatic: true, clearAll: true);
        Assert.Equal((0, 1), (Group.AssetCount(), held.ReferencedCount));
        held.Release();
        Assert.Equal(0, held.ReferencedCount);
    }

    private string[] Names() => [.. Group.cachedAsset.Select(entry => entry.name)];
}
