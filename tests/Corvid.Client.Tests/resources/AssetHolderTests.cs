/*
 * Two tests count references on a DummyAssetRef, so that no loading takes part; the loader test
 * loads a real package and parks its owner before the asset arrives.
 */
using Loaders;
using PoolSystem;

namespace Corvid.Client.Tests;

/// <summary>The one-reference holders: what they keep, what a parked owner ignores, and what a destroyed one lets go.</summary>
public class AssetHolderTests : ClientTest
{
    public AssetHolderTests() => UseContent(("packages/rock.template.json", "{}"));

    [Fact]
    public void AHolderKeepsOneReferenceAndTheSameOneSetAgainIsNotCountedTwice()
    {
        var entry = new DummyAssetRef("rock");
        using var holder = new AssetRefHolder();
        Assert.True(holder.unloadFlag);
        holder.assetRef = entry;
        holder.assetRef = entry;
        Assert.Equal((1, entry), (entry.ReferencedCount, holder.assetRef));

        holder.Unload();
        Assert.Equal((0, null, false), (entry.ReferencedCount, holder.assetRef, entry.unloadFlag));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AParkedLoaderTakesNothingAndOneTakenBackTakesTheAssetWithoutTheOldCallback(bool isRespawned)
    {
        using var loader = new AssetRefGameObjectLoader();
        int called = 0;
        loader.LoadAsset("rock.ab", "", (_, _) => called++);
        // No frame has been stepped since the request, so the load is still under way when its
        // owner is parked.
        loader.OnDespawn();
        if (isRespawned)
            loader.OnRespawn();

        // The callback must not come, so the wait is on the cache instead; 30 more frames give a
        // late callback the chance to show itself.
        StepUntil(() => AssetCacheManager.GetCachedAsset("rock.ab") is not null);
        StepFrames(30);
        Assert.Equal(0, called);
        Assert.Equal(isRespawned, loader.assetRef is not null);
        // The cache's own reference, and the loader's when it took the asset; one left alone goes at the next sweep.
        int held = AssetCacheManager.GetCachedAsset("rock.ab")?.ReferencedCount ?? 0;
        // A parked loader leaves 1 reference, or 0 once the sweep has removed the entry; a
        // respawned one must make it exactly 2.
        Assert.True(isRespawned ? held == 2 : held <= 1, $"{held} references");
    }

    [Fact]
    public void DestroyingAHolderComponentLetsGoAtOnce()
    {
        var entry = new DummyAssetRef("rock");
        var owner = new GameObject("owner");
        AssetRefHolderMono holder = owner.AddComponent<AssetRefHolderMono>();
        holder.assetRef = entry;
        Assert.Equal(1, entry.ReferencedCount);

        // No frame is stepped before the check, so the reference has to go during the destruction
        // itself.
        EngineObject.DestroyImmediate(owner);
        Assert.Equal(0, entry.ReferencedCount);
    }
}
