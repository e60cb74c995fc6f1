/*
 * Checks which effect pools stay alive as one preload list replaces another. Each test hands the
 * loader a list, waits through Arrived for the pools, then gives another list or enters or leaves
 * the game. A released pool is known by cullSelfWhenEmpty turning true, while a wanted one keeps
 * it false.
 */
using Framework;
using PoolSystem;

namespace Corvid.Client.Tests;

public sealed class PreloadListTests : EffectTest
{
    private static PreloadEffectAssetLoader Loader => PreloadEffectAssetLoader.Instance;

    [Fact]
    public void AnIdKeptFromTheLastListKeepsItsPoolAndOnlyNewIdsLoad()
    {
        Loader.PreloadEffectAssetList([Timed, Beam]);
        PrefabPool fading = Arrived("fx/fading.ab");
        PrefabPool beam = Arrived("fx/beam.ab");

        Loader.PreloadEffectAssetList([Beam, Delayed]);
        PrefabPool delayed = Arrived("fx/delayed.ab");

        Assert.Equal(
            (true, false, false),
            (fading.cullSelfWhenEmpty, beam.cullSelfWhenEmpty, delayed.cullSelfWhenEmpty)
        );
        // The kept id stays tracked beside the new one, so a list that names both loads nothing again.
        Assert.Equal([Beam, Delayed], Loader.idWithPrefabPoolDic.Keys);
        Assert.Empty(Loader.FilterWantLoadIds([Beam, Delayed]));

        // A null list counts as an empty one: it releases what is tracked and forgets the ids.
        Loader.PreloadEffectAssetList(null);
        Assert.Equal((true, true), (beam.cullSelfWhenEmpty, delayed.cullSelfWhenEmpty));
        Assert.Empty(Loader.idWithPrefabPoolDic);
    }

    [Fact]
    public void EnteringAndLeavingTheGameReleaseWhatWasPreloadedKeptIdsToo()
    {
        Loader.PreloadEffectAssetList([Timed]);
        PrefabPool fading = Arrived("fx/fading.ab");
        Loader.EnterGameState();

        Assert.True(fading.cullSelfWhenEmpty);
        // After the release the id counts as not loaded, so a later list asks for it again.
        Assert.Equal([Timed], Loader.FilterWantLoadIds([Timed]));

        Loader.PreloadEffectAssetList([Beam]);
        PrefabPool beam = Arrived("fx/beam.ab");
        // Naming Beam twice makes it a kept id, which leaving must release along with the new one.
        Loader.PreloadEffectAssetList([Beam, Delayed]);
        PrefabPool delayed = Arrived("fx/delayed.ab");
        Loader.LeaveGameState();
        Assert.Equal((true, true), (beam.cullSelfWhenEmpty, delayed.cullSelfWhenEmpty));
    }

    private PrefabPool Arrived(string package)
    {
        // Loading takes some frames, so the pool is there only after stepping.
        StepUntil(() => Loader.GetPrefabPoolByName(package) is not null);
        return Loader.GetPrefabPoolByName(package)!;
    }
}
