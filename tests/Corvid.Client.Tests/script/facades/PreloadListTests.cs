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
        // Only what this call loaded is tracked, so the next list leaves the kept pool alone.
        Assert.Equal([Delayed], Loader.idWithPrefabPoolDic.Keys);
        Assert.Equal([Beam], Loader.FilterWantLoadIds([Beam, Delayed]));

        Loader.PreloadEffectAssetList(null);
        Assert.Equal((false, true), (beam.cullSelfWhenEmpty, delayed.cullSelfWhenEmpty));
        Assert.Empty(Loader.idWithPrefabPoolDic);
    }

    [Fact]
    public void EnteringTheGameReleasesWhatWasPreloaded()
    {
        Loader.PreloadEffectAssetList([Timed]);
        PrefabPool fading = Arrived("fx/fading.ab");
        Loader.EnterGameState();

        Assert.True(fading.cullSelfWhenEmpty);
        Assert.Equal([Timed], Loader.FilterWantLoadIds([Timed]));
    }

    private PrefabPool Arrived(string package)
    {
        StepUntil(() => Loader.GetPrefabPoolByName(package) is not null);
        return Loader.GetPrefabPoolByName(package)!;
    }
}
